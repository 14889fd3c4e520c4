/*
 * Measures children for their total height, then places them downwards, sharing leftover height
 * among those that grow by weight.
 */
namespace Ostrel.Engine;

/// <summary>Stacks its children from top to bottom. Their anchors place them sideways.</summary>
public class Column(float gap = 0) : Element
{
    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>Where the children gather when none grows: 0 at the top, 1 at the bottom.</summary>
    public float Justify { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        // Starting one gap short leaves gaps only between children; with none, the final clamp
        // gives zero.
        var size = new Vector2(0, -Gap);
        foreach (var child in Flow)
        {
            var wanted = child.MeasureOuter(availableWidth);
            size = new Vector2(Math.Max(size.X, wanted.X), size.Y + wanted.Y + Gap);
        }

        return Vector2.Max(size, Vector2.Zero);
    }

    protected override void ArrangeContent(Rect room)
    {
        var (free, weights) = (room.Size.Y + Gap, 0f);
        foreach (var child in Flow)
        {
            // Height 100, gap 10, one child of 30 and two of weight 1: 110 - 40 - 10 - 10 leaves
            // 50, so 25 each.
            free -= Gap + (child.Grow > 0 ? 0 : child.MeasureOuter(room.Size.X).Y);
            weights += child.Grow;
        }

        // Growing children use up the free height, so Justify counts only without them.
        var top = room.Max.Y - (weights > 0 ? 0 : free * Justify);
        foreach (var child in Flow)
        {
            var height = child.Grow > 0 ? Math.Max(0, free) * child.Grow / weights : child.MeasureOuter(room.Size.X).Y;
            child.PlaceIn(Rect.FromSize(room.Min.X, top - height, room.Width, height), fillHeight: child.Grow > 0);
            top -= height + Gap;
        }
    }
}
