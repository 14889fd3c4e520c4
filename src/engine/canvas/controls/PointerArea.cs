/*
 * Hands the pointer calls made by PointerRouter to the callbacks that are set, and ignores the
 * others.
 */
namespace Ostrel.Engine;

/// <summary>An invisible area that reports the raw pointer, in screen pixels.</summary>
public class PointerArea : Control
{
    public Action<Vector2>? Pressed { get; set; }

    public Action<Vector2>? Dragged { get; set; }

    public Action<Vector2>? Released { get; set; }

    /// <summary>
    /// Otherwise a surrounding scroll view would take over the drag past its threshold.
    /// </summary>
    protected internal override bool KeepsDrag => true;

    protected internal override void OnPointerDown(Vector2 point) => Pressed?.Invoke(point);

    protected internal override void OnDrag(Vector2 point) => Dragged?.Invoke(point);

    protected internal override void OnPointerUp(Vector2 point) => Released?.Invoke(point);
}
