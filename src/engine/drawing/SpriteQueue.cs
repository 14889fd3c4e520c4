using System.Runtime.InteropServices;

namespace Ostrel.Engine;

/// <summary>Collects the world's sprites of one frame, drops those out of view and hands the rest on from far to near.</summary>
public sealed class SpriteQueue
{
    /// <summary>
    /// Room made at once for the sprites of a frame. A crowded fight draws a few thousand, and a list that doubled in the
    /// middle of one would make garbage just when the horde is at its largest.
    /// </summary>
    internal const int ReservedSprites = 16384;

    private const int DialSegments = 48;

    private readonly List<Quad> quads = new(ReservedSprites);
    private readonly List<Texture> textures = new(ReservedSprites);
    private readonly DepthSorter sorter = new(ReservedSprites);
    private Vector2 pixelsPerUnit;

    /// <summary>The visible part of the world, for callers that can skip work on what lies outside.</summary>
    public Rect View { get; private set; }

    /// <summary>Draws a sprite centred on a point, whose z is the depth. Of two at one depth the later is in front.</summary>
    /// <param name="size">A negative width mirrors the sprite.</param>
    /// <param name="radians">Counter-clockwise.</param>
    public void Add(Sprite sprite, Vector3 position, Vector2 size, float radians, Color color, bool additive = false)
    {
        var (sin, cos) = radians == 0 ? (0f, 1f) : MathF.SinCos(radians);
        var transform = new Matrix3x2(cos * size.X, sin * size.X, -sin * size.Y, cos * size.Y, position.X, position.Y);
        Add(sprite, transform, position.Z, color, additive);
    }

    /// <summary>Draws a sprite on the unit square around the origin of <paramref name="transform"/>.</summary>
    public void Add(Sprite sprite, in Matrix3x2 transform, float depth, Color color, bool additive = false)
    {
        if (!(color.A > 0) || !IsVisible(sprite, transform))
        {
            return;
        }

        var (bounds, uv, packed) = (sprite.Bounds, sprite.Uv, color.Pack(additive));
        var origin = ToScreen(Vector2.Transform(bounds.Min - new Vector2(0.5f), transform));
        var right = new Vector2(transform.M11, transform.M12) * pixelsPerUnit * bounds.Width;
        var up = new Vector2(transform.M21, transform.M22) * pixelsPerUnit * bounds.Height;
        Enqueue(sprite.Texture, depth, new Quad(
            new Vertex(origin, packed, uv.Min),
            new Vertex(origin + right, packed, new Vector2(uv.Max.X, uv.Min.Y)),
            new Vertex(origin + right + up, packed, uv.Max),
            new Vertex(origin + up, packed, new Vector2(uv.Min.X, uv.Max.Y))));
    }

    /// <summary>Draws a share of a round sprite, clockwise from the top.</summary>
    public void AddDial(Sprite sprite, Matrix3x2 transform, float depth, Color color, float fill)
    {
        if (!(color.A > 0) || !IsVisible(sprite, transform))
        {
            return;
        }

        var packed = color.Pack();
        Vertex Corner(Vector2 fractions) => new(
            ToScreen(Vector2.Transform(sprite.Bounds.At(fractions) - new Vector2(0.5f), transform)),
            packed,
            sprite.Uv.At(fractions));

        Vertex Rim(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return Corner(new Vector2(0.5f) + (new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)))));
        }

        var centre = Corner(new Vector2(0.5f));
        for (var i = 0f; i < Math.Min(fill, 1) * DialSegments; i++)
        {
            var end = Rim(MathF.Min((i + 1) / DialSegments, fill));
            Enqueue(sprite.Texture, depth, new Quad(centre, Rim(i / DialSegments), end, end));
        }
    }

    internal void Begin(Rect view, Vector2 screenSize)
    {
        View = view;
        pixelsPerUnit = screenSize / view.Size;
        quads.Clear();
        textures.Clear();
        sorter.Clear();
    }

    internal void End(DrawList list)
    {
        var queued = CollectionsMarshal.AsSpan(quads);
        foreach (var index in sorter.FarToNear())
        {
            list.AddQuad(textures[index], queued[index]);
        }
    }

    private void Enqueue(Texture texture, float depth, in Quad quad)
    {
        quads.Add(quad);
        textures.Add(texture);
        sorter.Add(depth);
    }

    /// <summary>Goes by the sprite's bounds, since a picture may be smaller than its cell or reach beyond it.</summary>
    private bool IsVisible(Sprite sprite, in Matrix3x2 transform)
    {
        var bounds = sprite.Bounds;
        var centre = Vector2.Transform(bounds.Center - new Vector2(0.5f), transform);
        var reach = (Vector2.Abs(new(transform.M11, transform.M12)) * bounds.Width
            + Vector2.Abs(new(transform.M21, transform.M22)) * bounds.Height) / 2;
        return reach != Vector2.Zero && View.Overlaps(new Rect(centre - reach, centre + reach));
    }

    private Vector2 ToScreen(Vector2 point) => (point - View.Min) * pixelsPerUnit;
}
