namespace Ostrel.Engine;

/// <summary>
/// A value from 0 at the left padding to 1 at the right, set by pressing or dragging. It has no look of its own.
/// </summary>
public class Slider : Control
{
    private readonly ReactiveProperty<float> current = new();

    public float Value
    {
        get => current.Value;
        set => current.Value = Math.Clamp(value, 0, 1);
    }

    /// <summary>Delivers the value at once and after every change.</summary>
    public Observable<float> Values => current;

    public Action? Released { get; set; }

    protected internal override bool KeepsDrag => true;

    protected internal override void OnPointerDown(Vector2 point) => OnDrag(point);

    protected internal override void OnDrag(Vector2 point)
    {
        var track = Padding.Shrink(Rect.Around(Vector2.Zero, Size));
        if (IsInteractable && track.Size.X > 0)
        {
            Value = (ScreenToLocal(point).X - track.Min.X) / track.Size.X;
        }
    }

    protected internal override void OnPointerUp(Vector2 point) => Released?.Invoke();
}
