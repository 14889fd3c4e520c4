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

/// <summary>The rectangle of a clipping element, within those of the clipping elements around it.</summary>
internal sealed class ClipRegion(DisplayItem owner)
{
    public DisplayItem Owner => owner;

    public bool Contains(Vector2 point) => owner.Covers(point) && (owner.Clip?.Contains(point) ?? true);
}
