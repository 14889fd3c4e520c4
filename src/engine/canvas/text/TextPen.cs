namespace Ostrel.Engine;

/// <summary>Draws the glyphs of one label: pixel for pixel while it stands upright and unscaled, stretched otherwise.</summary>
internal readonly struct TextPen
{
    private const float MaxPixelSize = 300;

    private readonly Painter painter;
    private readonly GlyphAtlas atlas;
    private readonly float pixelSize;
    private readonly float unitsPerPixel;
    private readonly bool snapsToPixels;

    public TextPen(Painter painter, float fontSize)
    {
        this.painter = painter;
        atlas = painter.Glyphs;
        var matrix = painter.Transform;
        var stretch = Math.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        var zoom = stretch / painter.PixelsPerUnit;

        // Animated text takes the next of a few sizes, or every frame would rasterise a new one.
        var step = Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(zoom) * 2 - 0.01f) / 2), 0.5f, 2);
        pixelSize = Math.Min(fontSize * painter.PixelsPerUnit * step, MaxPixelSize);
        unitsPerPixel = fontSize / pixelSize;
        snapsToPixels = Math.Abs(matrix.M11 * unitsPerPixel - 1) < 0.001f && Math.Abs(matrix.M22 * unitsPerPixel - 1) < 0.001f;
    }

    /// <summary>The size and the atlas that decide which glyphs this pen draws.</summary>
    public (float PixelSize, int Generation) GlyphSet => (pixelSize, atlas.Generation);

    /// <summary>Rasterises a character at each position within a pixel on which this pen may draw it.</summary>
    public void Prepare(char character, bool bold, float outline)
    {
        if (char.IsWhiteSpace(character))
        {
            return;
        }

        for (var phase = 0; phase < (snapsToPixels ? GlyphAtlas.Phases : 1); phase++)
        {
            atlas.Get(new GlyphKey(character, bold, pixelSize, outline, phase));
        }
    }

    public void Draw(StyledChar character, Vector2 origin, float outline, Color color)
    {
        if (char.IsWhiteSpace(character.Value))
        {
            return;
        }

        var phase = 0;
        if (snapsToPixels)
        {
            var onScreen = Vector2.Transform(origin, painter.Transform);
            var snapped = new Vector2(MathF.Floor(onScreen.X), MathF.Round(onScreen.Y));
            phase = (int)((onScreen.X - snapped.X) * GlyphAtlas.Phases);
            origin += (snapped - onScreen) * unitsPerPixel;
        }

        var glyph = atlas.Get(new GlyphKey(character.Value, character.Bold, pixelSize, outline, phase));
        var box = new Rect(origin + glyph.Pixels.Min * unitsPerPixel, origin + glyph.Pixels.Max * unitsPerPixel);
        painter.Quad(glyph.Texture, box, glyph.Uv, color, color);
    }
}
