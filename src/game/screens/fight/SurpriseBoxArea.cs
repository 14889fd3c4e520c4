/*
 * Switches between a shop button and a countdown. Refresh asks the shop which one applies and
 * hands the economy's remaining seconds to StartTimer; when the countdown completes it calls
 * Refresh again, so the cycle can repeat. Regaining focus also calls Refresh once a countdown has
 * been started.
 */
namespace Ostrel;

/// <summary>Leads to the shop's surprise box while there is one, and otherwise counts down to the next.</summary>
public sealed class SurpriseBoxArea : Widget
{
    private readonly Element timerView = new() { Name = "SurpriseTimer" };
    private readonly Element availabilityView = new();
    private readonly Label timer = new ThemedLabel(TextStyle.Caption) { Color = Theme.MutedText, Width = 200 };
    private IDisposable? seqTimer;

    public void Refresh()
    {
        var isAvailable = ViewShop.AvailableSurprises.Count > 0;
        SetAvailable(isAvailable);
        if (!isAvailable)
        {
            StartTimer(Economy.DefaultInstance.GetRechargeTimerSecondsForGroup(Definitions.VP_GROUP_SURPRISE));
        }
    }

    public void SetAvailable(bool available) => (availabilityView.Active, timerView.Active) = (available, !available);

    public void StartTimer(int seconds)
    {
        // With nothing to count, the text and any countdown already running are left as they are.
        if (seconds <= 0)
        {
            return;
        }

        seqTimer?.Dispose();
        // The prepended item shows the full time at once. For 3 seconds the five items read 3, 2,
        // 1, 0 and 0, so completion comes about 4 seconds after the start, and Max keeps the last
        // item from going to -1.
        seqTimer = Observable.Interval(TimeSpan.FromSeconds(1)).Prepend(Unit.Default).Index().Take(seconds + 2).Subscribe(
            passed => timer.Text =
                Localization.Format("newSurpriseIn", UIHelpers.FormatTime(Math.Max(0, seconds - passed), withHours: true)),
            _ =>
            {
                Refresh();
                NotificationController.Refresh();
                UIController.ShowSurpriseShop(onlyIfShowVisible: true);
            });
    }

    protected override Element Build()
    {
        availabilityView.Add(new ShortcutButton("surpriseShort", "surprise", NotificationController.AlertType.SURPRISE_BOX)
        {
            Name = "Surprise",
            Clicked = UIController.HomeScreen.ShowSurpriseShop,
        });
        timerView.Add(new Image("home_medallion", ShortcutButton.Side)
        {
            new Image("surprise") { Margin = 24, Color = new Color(0.45f, 0.48f, 0.6f) },
        });
        timerView.Add(timer.Pinned(Anchor.Bottom, y: -16));
        return new Element { availabilityView, timerView }.Padded(Insets.Symmetric(Theme.LargeGap, 0));
    }

    /// <summary>
    /// Reads the remaining time afresh, since the countdown goes by its own ticks and not by the
    /// clock.
    /// </summary>
    protected override void SetUp() =>
        App.Current.FocusChanged.Where(hasFocus => hasFocus && seqTimer is not null).Subscribe(_ => Refresh()).AddTo(this);

    /// <summary>
    /// Otherwise the countdown would outlive the widget and still run its completion steps.
    /// </summary>
    protected override void Teardown() => seqTimer?.Dispose();
}
