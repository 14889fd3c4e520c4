using SkiaSharp;

namespace Ostrel.Engine;

/// <summary>
/// One texture of glyphs, packed on shelves. It is small because every addition sends all of it to the renderer. Glyphs
/// are white, so a pixel needs only its coverage.
/// </summary>
internal sealed class GlyphPage
{
    private const int Side = 768;
    private const int ShelfStep = 8;

    private readonly byte[] pixels = new byte[Side * Side];
    private readonly Dictionary<int, (int X, int Y)> freeSpotByHeight = [];
    private int usedHeight;

    public GlyphPage() => Texture = new Texture(Side, Side, () => pixels) { IsCoverage = true };

    public Texture Texture { get; }

    /// <summary>Copies a picture in and gives its texture coordinates, or nothing when there is no room.</summary>
    public Rect? TryAdd(SKBitmap coverage)
    {
        var shelfHeight = (coverage.Height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!freeSpotByHeight.TryGetValue(shelfHeight, out var spot) || spot.X + coverage.Width > Side)
        {
            if (usedHeight + shelfHeight > Side)
            {
                return null;
            }

            spot = (0, usedHeight);
            usedHeight += shelfHeight;
        }

        freeSpotByHeight[shelfHeight] = (spot.X + coverage.Width, spot.Y);
        Copy(coverage, spot.X, spot.Y);
        return new Rect(
            new Vector2(spot.X, spot.Y + coverage.Height) / Side, new Vector2(spot.X + coverage.Width, spot.Y) / Side);
    }

    public void Clear()
    {
        Array.Clear(pixels);
        freeSpotByHeight.Clear();
        usedHeight = 0;
    }

    private void Copy(SKBitmap coverage, int left, int top)
    {
        var source = coverage.GetPixelSpan();
        var (width, height, stride) = (coverage.Width, coverage.Height, coverage.RowBytes);
        for (var y = 0; y < height; y++)
        {
            source.Slice(y * stride, width).CopyTo(pixels.AsSpan((top + y) * Side + left, width));
        }

        Texture.MarkChanged();
    }
}
