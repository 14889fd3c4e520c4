using SkiaSharp;

namespace Ostrel.Engine;

/// <summary>One weight of the interface font. All measures are in ems.</summary>
internal sealed class FontFace : IDisposable
{
    public const float CapHeight = 0.727f;
    public const float LineHeight = 1.22f;

    private const float DesignSize = 256;

    private readonly SKTypeface typeface;
    private readonly SKFont font;
    private readonly Dictionary<char, float> advances = [];

    public FontFace(string resource, float thickening)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream(resource);
        using var data = SKData.Create(stream);
        typeface = SKTypeface.FromData(data);
        font = new SKFont(typeface, DesignSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        Thickening = thickening;
    }

    /// <summary>How far every stroke is grown outwards, which also rounds its corners.</summary>
    public float Thickening { get; }

    public bool Has(char character) => font.ContainsGlyph(character);

    public float Advance(char character)
    {
        if (!advances.TryGetValue(character, out var advance))
        {
            advance = font.MeasureText([font.GetGlyph(character)]) / DesignSize + Thickening;
            advances[character] = advance;
        }

        return advance;
    }

    /// <summary>The character's shape at a pixel size, y down, with the pen at the origin.</summary>
    public SKPath Shape(char character, float pixelSize)
    {
        var path = font.GetGlyphPath(font.GetGlyph(character)) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(pixelSize / DesignSize, pixelSize / DesignSize));
        return path;
    }

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }
}
