namespace Ostrel.Engine;

/// <summary>Gives its children at least the width they were designed for, and scales them down where there is less.</summary>
public class ScaleToFit(float designWidth) : Element
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        var scale = ScaleFor(availableWidth);
        return base.MeasureContent(availableWidth / scale) * scale;
    }

    protected override void ArrangeContent(Rect room)
    {
        var scale = ScaleFor(room.Size.X);
        foreach (var child in Flow)
        {
            child.LayoutScale = scale;
            child.PlaceIn(new Rect(room.Min / scale, room.Max / scale));
        }
    }

    private float ScaleFor(float width) => Math.Clamp(width / designWidth, 0.01f, 1);
}
