namespace Ostrel.Engine;

/// <summary>Lines its children up from left to right. Their anchors place them vertically.</summary>
public class Row(float gap = 0) : Element
{
    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>Where the children gather when none grows: 0 at the left, 1 at the right.</summary>
    public float Justify { get; set => SetLayout(ref field, value); } = 0.5f;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var shares = Share(availableWidth);
        var size = new Vector2(-Gap, 0);
        foreach (var child in Flow)
        {
            var wanted = child.MeasureOuter(shares.WidthOf(child));
            size = new Vector2(size.X + wanted.X + Gap, Math.Max(size.Y, wanted.Y));
        }

        return Vector2.Max(size, Vector2.Zero);
    }

    protected override void ArrangeContent(Rect room)
    {
        var shares = Share(room.Size.X);
        var left = room.Min.X + shares.Unused * Justify;
        foreach (var child in Flow)
        {
            var width = shares.WidthOf(child);
            child.PlaceIn(Rect.FromSize(left, room.Min.Y, width, room.Height), fillWidth: child.Grow > 0);
            left += width + Gap;
        }
    }

    private Shares Share(float width)
    {
        var (free, weights, flexible) = (width + Gap, 0f, 0f);
        foreach (var child in Flow)
        {
            var natural = child.Grow > 0 ? 0 : child.MeasureOuter(float.PositiveInfinity).X;
            free -= Gap + natural;
            weights += child.Grow;
            flexible += child.Width is null ? natural : 0;
        }

        // In a row that is too narrow, the children without a fixed width give way in proportion.
        var squeeze = free < 0 && flexible > 0 ? Math.Max(0, 1 + free / flexible) : 1;
        return weights > 0
            ? new Shares(Math.Max(0, free) / weights, squeeze, 0)
            : new Shares(0, squeeze, free + flexible * (1 - squeeze));
    }

    private readonly record struct Shares(float PerWeight, float Squeeze, float Unused)
    {
        public float WidthOf(Element child) => child.Grow > 0
            ? PerWeight * child.Grow
            : child.MeasureOuter(float.PositiveInfinity).X * (child.Width is null ? Squeeze : 1);
    }
}
