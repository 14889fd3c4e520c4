namespace Ostrel;

/// <summary>
/// Keeps one finger for its tutorial beside an element of a screen, pointing in at its edge from the left, or from the
/// right where the screen leaves no room on the left. It can wrap that screen or lie over it.
/// </summary>
public sealed class TutorialFingerOverlayArea(TutorialController.Tutorial referenceTutorial) : Element
{
    private TutorialFlashingFinger? finger;
    private Element? target;

    /// <summary>Points at the element. Until <see cref="Clear"/>, further elements are ignored.</summary>
    public void AddReferenceTransform(Element element)
    {
        if (finger is null)
        {
            finger = Add(new TutorialFlashingFinger(referenceTutorial));
            target = element;
        }
    }

    public void Clear()
    {
        finger?.Destroy();
        (finger, target) = (null, null);
    }

    protected override void LateTick()
    {
        if (finger is null || target is null)
        {
            return;
        }

        finger.Alpha = target.ActiveInHierarchy ? 1 : 0;
        if (target.ActiveInHierarchy)
        {
            PointAtEdge(finger, target);
        }
    }

    private void PointAtEdge(TutorialFlashingFinger hand, Element element)
    {
        var bounds = element.ScreenBounds;
        var inset = TutorialFlashingFinger.SideInset * App.Current.Canvas.PixelsPerUnit;
        var reach = TutorialFlashingFinger.Reach * App.Current.Canvas.PixelsPerUnit;
        var fromLeft = bounds.Min.X + inset - reach >= App.Current.Canvas.ScreenBounds.Min.X;
        hand.Rotation = fromLeft ? 90 : -90;
        var y = bounds.Center.Y;
        hand.MoveToScreen(fromLeft ? new Vector2(bounds.Min.X + inset, y) : new Vector2(bounds.Max.X - inset, y));
    }
}
