namespace Ostrel;

/// <summary>A tab that renews itself at midnight. It looks like a window, and closing it leads back to the fight tab.</summary>
public abstract class DailyView(HomeScreen.View viewType, string titleKey, string timerKey) : HomescreenView(viewType)
{
    private readonly MidnightCountdown timer = new(timerKey) { Name = "Countdown" };

    protected Dialog Frame { get; } = new(closable: false);

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (active)
        {
            timer.StartTimer();
            OnShown();
        }
        else
        {
            // Every tab switch comes by here, which keeps all the badges up to date.
            NotificationController.Refresh();
        }
    }

    protected abstract Element BuildContent();

    protected abstract void OnShown();

    protected sealed override Element Build()
    {
        Frame.Title.Text = Localization.Get(titleKey);
        Frame.Margin = new Insets(24, 80, 24, 56);
        Frame.Add(timer);
        Frame.Add(BuildContent());
        var close = new IconButton("ui_close") { Name = "Close" };
        close.Clicked = () => UIController.HomeScreen.SetView(HomeScreen.View.FIGHT);
        Frame.Add(close.Pinned(Anchor.TopRight, 16, 24));
        return Frame;
    }
}
