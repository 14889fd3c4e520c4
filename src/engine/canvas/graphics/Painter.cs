namespace Ostrel.Engine;

/// <summary>Draws one element at a time in its local points, applying its transform, alpha and clipping.</summary>
public sealed class Painter
{
    private readonly PolygonClipper clipper = new();
    private DrawList list = new();
    private DisplayItem item;
    private int inheritedCuts;
    private float canvasScale;

    /// <summary>The rectangle of the element being drawn.</summary>
    public Rect Area => item.Area;

    public bool Additive { get; set; }

    internal Matrix3x2 Transform => item.ToScreen;

    internal float PixelsPerUnit => item.PixelsPerUnit;

    internal GlyphAtlas Glyphs { get; } = new();

    /// <summary>Draws the part of a sprite that <paramref name="part"/> gives in shares of its design size.</summary>
    public void Sprite(Sprite sprite, Rect target, Rect part, Color color)
    {
        var bounds = sprite.Bounds;
        var inked = new Rect(Vector2.Max(part.Min, bounds.Min), Vector2.Min(part.Max, bounds.Max));
        if (inked is { Width: > 0, Height: > 0 } && target is { Width: > 0, Height: > 0 })
        {
            Quad(sprite.Texture, target.Part(Within(part, inked)), sprite.Uv.Part(Within(bounds, inked)), color, color);
        }
    }

    public void Quad(Texture texture, Rect target, Rect uv, Color top, Color bottom)
    {
        var (upper, lower) = (Pack(top), Pack(bottom));
        if ((upper | lower) != 0)
        {
            list.AddPolygon(texture, clipper.Clip(
            [
                Corner(target.Min, uv.Min, lower),
                Corner(target.Min with { X = target.Max.X }, uv.Min with { X = uv.Max.X }, lower),
                Corner(target.Max, uv.Max, upper),
                Corner(target.Max with { X = target.Min.X }, uv.Max with { X = uv.Min.X }, upper),
            ]));
        }
    }

    /// <summary>From now on, keeps only what lies on the side of a line through the point that its normal faces.</summary>
    public void Cut(Vector2 point, Vector2 normal) => clipper.Add(point, normal, item.ToScreen);

    public void ClearCuts() => clipper.Truncate(inheritedCuts);

    internal void Begin(DrawList target, float scale)
    {
        // Clip regions are kept from frame to frame, so the last frame's may have moved since it was loaded.
        item = default;
        LoadClip(null);
        list = target;
        Glyphs.Trim(sizesChanged: scale != canvasScale);
        canvasScale = scale;
    }

    internal void Paint(in DisplayItem next)
    {
        if (next.Clip != item.Clip)
        {
            LoadClip(next.Clip);
        }

        item = next;
        Additive = false;
        ClearCuts();
        next.Element.Draw(this);
    }

    private static Rect Within(Rect whole, Rect part) =>
        new((part.Min - whole.Min) / whole.Size, (part.Max - whole.Min) / whole.Size);

    private void LoadClip(ClipRegion? clip)
    {
        clipper.Truncate(0);
        for (; clip is not null; clip = clip.Owner.Clip)
        {
            var (area, toScreen) = (clip.Owner.Area, clip.Owner.ToScreen);
            clipper.Add(area.Min, Vector2.UnitX, toScreen);
            clipper.Add(area.Min, Vector2.UnitY, toScreen);
            clipper.Add(area.Max, -Vector2.UnitX, toScreen);
            clipper.Add(area.Max, -Vector2.UnitY, toScreen);
        }

        inheritedCuts = clipper.Count;
    }

    private uint Pack(Color color) => color.WithAlpha(color.A * item.Alpha).Pack(Additive);

    private Vertex Corner(Vector2 point, Vector2 uv, uint color) => new(Vector2.Transform(point, item.ToScreen), color, uv);
}
