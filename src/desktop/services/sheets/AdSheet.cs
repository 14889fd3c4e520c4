/*
 * Counts five seconds down beside a filling bar, then closes itself with true; the close button or
 * Escape answers false before that. Whichever comes first is the only answer, because Close
 * ignores later calls.
 */
namespace Ostrel.Desktop;

/// <summary>Stands where an advertisement would play. It closes by itself with the reward, or early without.</summary>
internal sealed class AdSheet : SystemSheet
{
    public const float Seconds = 5;

    private readonly Action<bool> answer;
    private readonly Label countdown = new("", 150) { Name = "AdCountdown", Bold = true, Color = Ink };
    private readonly Image progress = Tile(Accent, rounding: 0.2f);
    private float elapsed;

    public AdSheet(Action<bool> answer)
        : base("AdPlaceholder", "sheetAd", Localization.Get("sheetAdTitle"))
    {
        this.answer = answer;
        // The base class's backdrop is see-through; an ad hides the game completely.
        Color = Color.WithAlpha(1);
        progress.FillMode = FillMode.Horizontal;

        var track = Tile(Wash, rounding: 0.2f);
        track.Height = 20;
        track.Add(progress);
        Show(Paragraph("sheetAdText"));
        Show(countdown);
        Show(track);
        AddButton("AdClose", "sheetAdClose", isPrimary: false, () => answer(false));
    }

    protected override void Tick()
    {
        base.Tick();
        elapsed += Time.DeltaTime;
        // Rounded up and held at 1: with 3.2 seconds left it shows 4, and the closing frame does
        // not show 0.
        countdown.Text = $"{Math.Max(MathF.Ceiling(Seconds - elapsed), 1)}";
        progress.FillAmount = elapsed / Seconds;
        if (elapsed >= Seconds)
        {
            Close(() => answer(true));
        }
    }
}
