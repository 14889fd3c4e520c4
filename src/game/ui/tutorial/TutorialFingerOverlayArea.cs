namespace Ostrel;

/// <summary>Keeps one finger for its tutorial over an element of a screen. It can wrap that screen or lie over it.</summary>
public sealed class TutorialFingerOverlayArea(TutorialController.Tutorial referenceTutorial) : Element
{
    private TutorialFlashingFinger? finger;
    private Element? target;

    /// <summary>Points at the element's centre. Until <see cref="Clear"/>, further elements are ignored.</summary>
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
            finger.MoveToScreen(target.ScreenCenter);
        }
    }
}
