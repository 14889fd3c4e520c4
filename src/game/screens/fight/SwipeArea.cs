namespace Ostrel;

/// <summary>Tells a tap from a sideways swipe. A drag that is mostly vertical is neither.</summary>
public sealed class SwipeArea : Control
{
    private const float DragThreshold = 20;

    private Vector2 startDrag;
    private bool isDragging;

    public Action? Clicked { get; init; }

    /// <summary>Receives 1 for a swipe to the left, which turns to the next page, and -1 for one to the right.</summary>
    public Action<int>? Swiped { get; init; }

    protected override void OnPointerDown(Vector2 point) => (startDrag, isDragging) = (point, false);

    protected override void OnDrag(Vector2 point) =>
        isDragging |= Vector2.Distance(point, startDrag) > DragThreshold * App.Current.Canvas.PixelsPerUnit;

    protected override void OnPointerUp(Vector2 point)
    {
        OnDrag(point);
        var travel = point - startDrag;
        if (isDragging && Math.Abs(travel.X) > Math.Abs(travel.Y))
        {
            Swiped?.Invoke(travel.X <= 0 ? 1 : -1);
        }
    }

    protected override void OnClick()
    {
        if (!isDragging)
        {
            Clicked?.Invoke();
        }
    }
}
