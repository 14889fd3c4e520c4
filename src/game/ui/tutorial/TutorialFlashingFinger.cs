using static Ostrel.TutorialController;

namespace Ostrel;

/// <summary>
/// A hand that blinks while one of its tutorials is active, and hides itself when none is. It takes no room: its tip
/// lies on the point that it is pinned to, and it points down unless rotated.
/// </summary>
public class TutorialFlashingFinger : Element
{
    private const float HandSize = 150;
    private const float BobDistance = 26;

    private readonly Image imgFinger = new("tutorial_finger", HandSize) { Alpha = 0 };

    public TutorialFlashingFinger(params Tutorial[] referenceTutorials)
    {
        Name = "TutorialFinger";
        ReferenceTutorials = referenceTutorials;
        Width = Height = 0;
        Floating = true;
        BlocksInput = false;
        SortingOffset = 5;
        Add(imgFinger.Pinned(Anchor.Bottom));
    }

    public Tutorial[] ReferenceTutorials { get; }

    /// <summary>A press of this button completes the tutorials. The finger vanishes while it cannot be pressed.</summary>
    public Button? ConfirmOnButtonPress { get; init; }

    public float AlphaFactor { get; set; } = 1;

    protected override void OnCreated() =>
        ConfirmOnButtonPress?.Clicks.Subscribe(_ => Array.ForEach(ReferenceTutorials, ConfirmTutorial)).AddTo(this);

    protected override void Tick()
    {
        Active = ReferenceTutorials.Any(IsTutorialActive);
        if (ConfirmOnButtonPress is { } button)
        {
            Scale = button.Interactable ? Vector2.One : Vector2.Zero;
        }

        var blink = Math.Abs(MathF.Sin(FingerTimer * MathF.PI));
        imgFinger.Alpha = ReferenceTutorials.Any(CanShowTutorial) ? AlphaFactor * blink : 0;
        imgFinger.AnchoredPosition = new Vector2(0, BobDistance * (1 - blink));
    }
}
