namespace Ostrel.Engine;

/// <summary>An element with all that it inherits from the elements around it.</summary>
internal readonly record struct DisplayItem(
    Element Element, Matrix3x2 ToScreen, float PixelsPerUnit, float Alpha, int Order, bool BlocksInput, ClipRegion? Clip)
{
    public Rect Area => Rect.Around(Vector2.Zero, Element.PlacedSize);

    public DisplayItem Child(Element child, ClipRegion? clip) => new(
        child,
        child.ToParent * ToScreen,
        PixelsPerUnit * child.LayoutScale,
        Alpha * Math.Clamp(child.Alpha, 0, 1),
        (child.SortingOrder ?? Order) + child.SortingOffset,
        BlocksInput && child.BlocksInput,
        clip);

    public bool Catches(Vector2 point) =>
        Element.CatchesPointer && BlocksInput && Covers(point) && (Clip?.Contains(point) ?? true);

    public bool Covers(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) && Area.Contains(Vector2.Transform(point, toLocal));
}

/// <summary>
/// The rectangle of a clipping element, within those of the clipping elements around it. Each clipping element keeps
/// one, which every collection of the display list moves to where the element is now.
/// </summary>
internal sealed class ClipRegion
{
    public DisplayItem Owner { get; set; }

    public bool Contains(Vector2 point) => Owner.Covers(point) && (Owner.Clip?.Contains(point) ?? true);
}
