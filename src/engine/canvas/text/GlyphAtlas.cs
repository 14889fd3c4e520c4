using SkiaSharp;

namespace Ostrel.Engine;

/// <param name="Outline">How far the shape is grown, in ems.</param>
/// <param name="Phase">Which of the positions within a pixel the pen stands on.</param>
internal readonly record struct GlyphKey(char Character, bool Bold, float PixelSize, float Outline, int Phase);

/// <param name="Pixels">The picture's place relative to the pen, y up.</param>
internal readonly record struct Glyph(Texture Texture, Rect Uv, Rect Pixels);

/// <summary>White pictures of glyphs, each rasterised when it is first drawn, at exactly the size it is drawn at.</summary>
internal sealed class GlyphAtlas
{
    public const int Phases = 3;

    private const int MaxPages = 12;

    private readonly Dictionary<GlyphKey, Glyph> glyphs = [];
    private readonly List<GlyphPage> pages = [];
    private int currentPage;

    /// <summary>Goes up each time the atlas starts afresh and every glyph has to be rasterised again.</summary>
    public int Generation { get; private set; }

    public Glyph Get(GlyphKey key)
    {
        if (!glyphs.TryGetValue(key, out var glyph))
        {
            glyphs[key] = glyph = Rasterise(key);
        }

        return glyph;
    }

    /// <summary>Between frames, starts afresh on the same pages when their contents are stale or have piled up.</summary>
    public void Trim(bool sizesChanged)
    {
        if (sizesChanged || currentPage >= MaxPages)
        {
            glyphs.Clear();
            pages.ForEach(page => page.Clear());
            currentPage = 0;
            Generation++;
        }
    }

    private Glyph Rasterise(GlyphKey key)
    {
        var face = App.Current.Get<Fonts>().Face(key.Bold);
        var growth = (key.Outline + face.Thickening) * key.PixelSize;
        using var path = face.Shape(key.Character, key.PixelSize);
        path.Transform(SKMatrix.CreateTranslation((float)key.Phase / Phases, 0));
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, growth + 1, growth + 1), outwards: true);

        using var bitmap = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 2 * growth, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = growth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.Clear();
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPath(path, paint);

        var (texture, uv) = Store(bitmap);
        return new Glyph(texture, uv, Rect.FromSize(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height));
    }

    private (Texture Texture, Rect Uv) Store(SKBitmap coverage)
    {
        for (; ; currentPage++)
        {
            if (currentPage == pages.Count)
            {
                pages.Add(new GlyphPage());
            }

            if (pages[currentPage].TryAdd(coverage) is { } uv)
            {
                return (pages[currentPage].Texture, uv);
            }
        }
    }
}
