/*
 * Lays out the fight tab as a column of backdrop, shortcuts, carousel and footer, and wires its
 * buttons to the other halves of the class. Build runs once the tab is first shown. From SetUp on,
 * ShowLevel is subscribed to the selected level and adapts the energy cost, the backdrop and the
 * start button, so paging the carousel needs no call of its own for them.
 */
using static Ostrel.NotificationController;

namespace Ostrel;

public sealed partial class ViewFight
{
    private readonly RaisedButton btnStart = new(ButtonColor.YELLOW, new Row(Theme.Gap)) { Name = "Start" };
    private readonly Label energyCosts = new ThemedLabel(TextStyle.Heading) { Name = "EnergyCosts" };
    private readonly SurpriseBoxArea surpriseArea = new();
    private readonly RealmBackdrop backdrop = new();

    protected override Element Build()
    {
        btnStart.Clicked = () => CheckForGameStart(withSavegame: false);
        btnStart.Add(new Pulse(0.015f, period: 1.6f));
        btnStart.Content.Add(new LocalizedLabel(TextStyle.Banner, "start") { FontSize = 84 });
        btnStart.Content.Add(new Row { new Image("currency_energy", 72), energyCosts });
        btnStart.Add(new TutorialFlashingFinger(TutorialController.Tutorial.CONTROLS).PointingFrom(TutorialFlashingFinger.Side.Left));
        var footer = new Element { btnStart.Sized(560, 184), surpriseArea.Pinned(Anchor.Right) };
        return new Column { backdrop, Header(), Carousel().Growing(), footer }.Padded(new Insets(Top: 24, Bottom: 72));
    }

    private static Row Header()
    {
        var rewards = new ShortcutButton("dailyShort", "home_daily", AlertType.DAILY_REWARD) { Name = "DailyRewards" };
        var quests = new ShortcutButton("questsShort", "home_quests", AlertType.DAILY_QUESTS) { Name = "DailyQuests" };
        rewards.Clicked = () => Home.SetView(HomeScreen.View.DAILY_REWARDS);
        quests.Clicked = () => Home.SetView(HomeScreen.View.DAILY_QUESTS);
        quests.Notification.SfxNotify = "sfxNotify";
        return new Row(Theme.Gap) { rewards, new Image("logo") { Height = 210, Grow = 1 }, quests }
            .Padded(Insets.Symmetric(Theme.LargeGap, 0));
    }

    /// <summary>
    /// Arrows and swipes both go through ChangeLevel and so share one queue, while a tap on the
    /// card does what the start button does. The order of the two cards is fixed here, but the
    /// fields swap after each slide, so it does not tell which card is in front.
    /// </summary>
    private Element Carousel() => new()
    {
        new SwipeArea { Name = "LevelCard", Clicked = ClickCard, Swiped = ChangeLevel, Items = [backCard, frontCard] }
            .At(Anchor.Center),
        new IconButton("ui_arrow_left", 124) { Name = "PreviousLevel", Clicked = () => ChangeLevel(-1) }.At(Anchor.Left, 12),
        new IconButton("ui_arrow_right", 124) { Name = "NextLevel", Clicked = () => ChangeLevel(1) }.At(Anchor.Right, -12),
    };

    private void ShowLevel(LevelController.LevelConfig level)
    {
        energyCosts.Text = "x" + UIHelpers.ToCultureString(level.EnergyCosts);
        backdrop.ShowRealm(level.Realm);
        // The colour is only a sign. A locked level leaves the button pressable, and
        // CheckForGameStart ignores the press.
        btnStart.Color = IsUnlocked(level.Index) ? ButtonColor.YELLOW : null;
    }
}
