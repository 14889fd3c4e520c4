/*
 * Teaches steering with a self-moving stick and two captions. OnCreated decides whether the
 * tutorial is still open, and if so activates it and fades the hint in. Tick then swings the knob
 * until VirtualStick.IsActive, when it fades the hint out and confirms the tutorial; isWaiting
 * makes that happen just once.
 */
using static Ostrel.TutorialController;

namespace Ostrel;

/// <summary>A stick that steers by itself, up and down and then sideways, until the player first takes the real one.</summary>
public sealed class TutorialControls : Column
{
    private const float SwingSeconds = 3;
    private const float SwingDistance = 100;

    private readonly StickFace stick = new() { Margin = new Insets(Bottom: 90) };
    private IDisposable? seqFade;
    private bool isWaiting;
    private float time;

    public TutorialControls()
        : base(Theme.SmallGap)
    {
        Name = "TutorialControls";
        BlocksInput = false;
        stick.Knob.Add(new Image("tutorial_finger", 150) { Rotation = 200 }.Pinned(Anchor.Center, 24, -66));
        Add(stick);
        Add(new LocalizedLabel(TextStyle.Heading, "tutorialSteer"));
        Add(new LocalizedLabel(TextStyle.Caption, "tutorialSteerKeys") { FontSize = 34 });
    }

    protected override void OnCreated()
    {
        Alpha = 0;
        Active = isWaiting = IsTutorialOpen(Tutorial.CONTROLS);
        if (isWaiting)
        {
            ActivateTutorial(Tutorial.CONTROLS);
            seqFade = Tween.Play(0, 1, 0.5f).Subscribe(alpha => Alpha = alpha);
        }
    }

    protected override void Tick()
    {
        if (!isWaiting)
        {
            return;
        }

        time += Time.DeltaTime;
        // Whole swings are counted, so 4 s gives 1, an odd number, and the knob moves sideways.
        // The sine takes the same 3 s per cycle, so the axis changes while the knob is at the
        // centre.
        var direction = (int)(time / SwingSeconds) % 2 == 0 ? Vector2.UnitY : Vector2.UnitX;
        stick.Knob.AnchoredPosition = direction * SwingDistance * MathF.Sin(time * MathF.Tau / SwingSeconds);
        if (VirtualStick.IsActive)
        {
            isWaiting = false;
            seqFade?.Dispose();
            // Starts from the current Alpha, so a touch during the fade-in causes no jump.
            Tween.Play(Alpha, 0, 0.1f).Subscribe(alpha => Alpha = alpha);
            ConfirmTutorial(Tutorial.CONTROLS);
        }
    }
}
