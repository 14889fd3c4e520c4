/*
 * Captures the control found under a press, so that drags and the release go to it wherever the
 * pointer moves, until a lift, a cancel or a scroll view ends that. Capture and Release pair
 * OnPointerDown with OnPointerUp, while Press also remembers the surrounding scroll view, which
 * Drag may later capture instead. A click needs the lift to find the captured control under the
 * pointer again.
 */
namespace Ostrel.Engine;

/// <summary>Turns raw pointer events into presses, drags, clicks and scrolling.</summary>
internal sealed class PointerRouter(Canvas canvas)
{
    /// <summary>How far, in canvas units, a press may wander before a scroll view takes it over.</summary>
    private const float DragThreshold = 20;

    private Control? pressed;
    private ScrollView? scrollView;
    private Vector2 pressPoint;

    public void Handle(PointerEvent pointer)
    {
        switch (pointer.Action)
        {
            case PointerAction.Down:
                Press(pointer.Position);
                break;
            case PointerAction.Move:
                Drag(pointer.Position);
                break;
            case PointerAction.Up:
                Lift(pointer.Position, mayClick: true);
                break;
            case PointerAction.Cancel:
                Lift(pointer.Position, mayClick: false);
                break;
            case PointerAction.Wheel:
                Usable<ScrollView>(canvas.HitTest(pointer.Position))?.TurnWheel(pointer.Notches);
                break;
        }
    }

    /// <summary>
    /// Only the nearest T counts: if it is not interactable the result is null, and no control
    /// further up is tried.
    /// </summary>
    private static T? Usable<T>(Element? hit)
        where T : Control => hit?.FindInAncestors<T>() is { IsInteractable: true } control ? control : null;

    private void Press(Vector2 point)
    {
        // Ends a press still held when another begins, so its control gets OnPointerUp but no
        // click.
        Lift(point, mayClick: false);
        var hit = canvas.HitTest(point);
        var control = Usable<Control>(hit);
        canvas.Selected = control is Button or Slider ? control : null;
        pressPoint = point;
        scrollView = Usable<ScrollView>(hit);
        scrollView?.Touch();
        Capture(control, point);
    }

    private void Drag(Vector2 point)
    {
        // At 2 pixels per unit the press must move over 40 pixels. A captured scroll view keeps
        // its drag, so this happens once per press.
        if (scrollView is { IsDestroyed: false } && pressed is not { KeepsDrag: true }
            && Vector2.Distance(point, pressPoint) > DragThreshold * canvas.PixelsPerUnit)
        {
            Release(point);
            // Starting from the press point lets the content catch up with the distance already
            // moved.
            Capture(scrollView, pressPoint);
        }

        if (pressed is { IsDestroyed: false })
        {
            pressed.OnDrag(point);
        }
    }

    private void Lift(Vector2 point, bool mayClick)
    {
        scrollView = null;
        if (Release(point) is { } control && mayClick && Usable<Control>(canvas.HitTest(point)) == control)
        {
            control.OnClick();
        }
    }

    private void Capture(Control? control, Vector2 point)
    {
        pressed = control;
        control?.IsPressed = true;
        control?.OnPointerDown(point);
    }

    private Control? Release(Vector2 point)
    {
        var control = pressed is { IsDestroyed: false } ? pressed : null;
        // Cleared before OnPointerUp, so a handler that leads back here finds nothing pressed.
        pressed = null;
        control?.IsPressed = false;
        control?.OnPointerUp(point);
        return control;
    }
}
