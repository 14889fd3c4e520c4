/*
 * Shows 3, 2, 1 and a localized last word, one second apart, each time ShowSavegameCountdown turns
 * true. CountDown schedules all four steps at once, and ShowStep reuses this one label for each.
 * It only displays the count and does not resume the run itself.
 */
namespace Ostrel;

/// <summary>Counts down to the moment at which a restored run goes on.</summary>
public sealed class ResumeCountdown : ThemedLabel
{
    private const float StartDelay = 0.5f;
    private const float FadeSeconds = 0.75f;

    public ResumeCountdown()
        : base(TextStyle.Banner)
    {
        Name = "Countdown";
        Anchor = Anchor.Point(0.5f, 0.68f);
        FontSize = 260;
        Color = Theme.Gold;
    }

    protected override void SetUp() =>
        GameController.ShowSavegameCountdown.Where(isShown => isShown).Subscribe(_ => CountDown()).AddTo(this);

    private void CountDown()
    {
        string[] steps = ["3", "2", "1", Localization.Get("Go")];
        foreach (var (index, step) in steps.Index())
        {
            // The steps come 0.5, 1.5, 2.5 and 3.5 seconds after the signal.
            Delay.By(StartDelay + index, () => ShowStep(step)).AddTo(this);
        }
    }

    private void ShowStep(string text)
    {
        Text = text;
        UIHelpers.BounceIn(this, 0.2f, 0.55f);
        // The fade must stay shorter than the second between steps, or two fades would set Alpha
        // at once. Squaring t keeps the text readable for longer: halfway through, Alpha is still
        // 0.75.
        Tween.Play(0, 1, FadeSeconds).Subscribe(t => Alpha = 1 - t * t);
        AudioController.PlaySoundEffect("sfxCountdown");
    }
}
