namespace Ostrel.Tools;

public sealed partial class GameDriver
{
    /// <summary>How long a tap waits for its target to finish sliding or fading in.</summary>
    private const float TapPatience = 2;

    private Vector2? stickCentre;

    /// <summary>Moves the pointer onto the element, scrolling to it if need be, and clicks.</summary>
    /// <exception cref="DriverException">The element stays hidden, covered or switched off.</exception>
    public void Tap(string path)
    {
        LiftFinger();
        string? obstacle = null;
        if (!WaitFor(() => (obstacle = ObstacleTo(Reveal(Find(path)))) is null, TapPatience))
        {
            throw new DriverException($"Can't tap {path}: it is {obstacle}.{NameHint(path)}");
        }

        TapAt(Require(path).ScreenCenter);
    }

    /// <summary>Whether a click on the element's centre would reach it right now.</summary>
    public bool CanTap(string path) => CanTap(Find(path));

    public bool CanTap(Element? element) => ObstacleTo(element) is null;

    /// <summary>The visible controls that a click on their centre would reach, from front to back.</summary>
    public IEnumerable<Control> TappableControls() => App.Canvas.VisibleElements().OfType<Control>().Reverse().Where(control =>
        control.IsInteractable && App.Canvas.HitTest(control.ScreenCenter)?.FindInAncestors<Control>() == control);

    /// <summary>Clicks on a screen point, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        LiftFinger();
        App.Pointer.Press(point);
        App.Pointer.Release(point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        LiftFinger();
        App.Pointer.Press(from);
        for (var frame = 1f; frame <= frames; frame++)
        {
            App.Pointer.Move(Vector2.Lerp(from, to, frame / frames));
            Step();
        }

        App.Pointer.Release(to);
        Step();
    }

    /// <summary>
    /// Holds the finger on the lower screen, pushed in a direction (y up), from the next frame on. Zero lifts it.
    /// </summary>
    public void Stick(Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            LiftFinger();
            return;
        }

        if (stickCentre is null || !App.Pointer.IsDown)
        {
            stickCentre = App.Screen.Size * new Vector2(0.5f, 0.25f);
            App.Pointer.Press(stickCentre.Value);
        }

        App.Pointer.Move(stickCentre.Value + (Vector2.Normalize(direction) * App.Screen.Width / 6));
    }

    private void LiftFinger()
    {
        if (stickCentre != null)
        {
            stickCentre = null;
            App.Pointer.Cancel();
        }
    }

    private static Element? Reveal(Element? element)
    {
        if (element?.Parent?.FindInAncestors<ScrollView>() is { } view && !view.ScreenBounds.Contains(element.ScreenCenter))
        {
            view.Offset = view.OffsetOf(element, 0.5f);
        }

        return element;
    }

    private string? ObstacleTo(Element? element)
    {
        if (element is null || !App.Canvas.VisibleElements().Contains(element))
        {
            return "hidden";
        }

        var hit = App.Canvas.HitTest(element.ScreenCenter);
        if (hit is null)
        {
            return "out of reach";
        }

        // A caption passes its clicks to the control around it.
        var isOwnControl = hit is not ScrollView && hit == element.FindInAncestors<Control>();
        if (!isOwnControl && !element.FindAll<Element>().Contains(hit))
        {
            return $"covered by {hit}";
        }

        return hit.IsInteractable ? null : "switched off";
    }
}
