namespace Ostrel.Engine;

/// <summary>
/// Where an element sits in the room that its parent gives it, in shares of that room with y up. Along an axis on which
/// the two differ it stretches between them, unless it has a fixed length; where they are equal it keeps its own length.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public static readonly Anchor Fill = Between(0, 0, 1, 1);
    public static readonly Anchor Center = Point(0.5f, 0.5f);
    public static readonly Anchor Top = Point(0.5f, 1);
    public static readonly Anchor Bottom = Point(0.5f, 0);
    public static readonly Anchor Left = Point(0, 0.5f);
    public static readonly Anchor Right = Point(1, 0.5f);
    public static readonly Anchor TopLeft = Point(0, 1);
    public static readonly Anchor TopRight = Point(1, 1);
    public static readonly Anchor BottomLeft = Point(0, 0);
    public static readonly Anchor BottomRight = Point(1, 0);
    public static readonly Anchor TopEdge = Between(0, 1, 1, 1);
    public static readonly Anchor BottomEdge = Between(0, 0, 1, 0);

    /// <summary>The full width, centred vertically.</summary>
    public static readonly Anchor Across = Between(0, 0.5f, 1, 0.5f);

    internal bool StretchesX => Min.X != Max.X;

    internal bool StretchesY => Min.Y != Max.Y;

    public static Anchor Point(float x, float y) => Between(x, y, x, y);

    public static Anchor Between(float left, float bottom, float right, float top) => new(new(left, bottom), new(right, top));

    internal Anchor Stretched(bool x, bool y) => Between(x ? 0 : Min.X, y ? 0 : Min.Y, x ? 1 : Max.X, y ? 1 : Max.Y);
}
