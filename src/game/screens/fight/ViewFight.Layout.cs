using static Ostrel.NotificationController;

namespace Ostrel;

public sealed partial class ViewFight
{
    private readonly RaisedButton btnStart = new(ButtonColor.YELLOW, new Row(Theme.Gap)) { Name = "Start", Width = 600, Height = 190 };
    private readonly Label energyCosts = new ThemedLabel(TextStyle.Heading) { Name = "EnergyCosts" };
    private readonly SurpriseBoxArea surpriseArea = new();

    protected override Element Build()
    {
        btnStart.Clicked = () => CheckForGameStart(withSavegame: false);
        btnStart.Content.Add(new LocalizedLabel(TextStyle.Banner, "start") { FontSize = 84 });
        btnStart.Content.Add(new Row { new Image("currency_energy", 72), energyCosts });
        return new Column { Padding = new Insets(Top: 30, Bottom: 70), Items = [Shortcuts(), Carousel().Growing(), btnStart] };
    }

    private static ShortcutButton DailyShortcut(string name, string key, string icon, HomeScreen.View view, AlertType alert) =>
        new(key, icon, alert) { Name = name, Clicked = () => Home.SetView(view) };

    private Element Shortcuts() => new Row(Theme.SmallGap)
    {
        Padding = Insets.Symmetric(Theme.ScreenMargin, 0),
        Items =
        [
            DailyShortcut("DailyRewards", "dailyShort", "home_daily", HomeScreen.View.DAILY_REWARDS, AlertType.DAILY_REWARD),
            DailyShortcut("DailyQuests", "questsShort", "home_quests", HomeScreen.View.DAILY_QUESTS, AlertType.DAILY_QUESTS),
            new Element().Growing(),
            surpriseArea,
        ],
    };

    private Element Carousel() => new()
    {
        new SwipeArea { Name = "LevelCard", Clicked = ClickCard, Swiped = ChangeLevel, Anchor = Anchor.Center, Items = [backCard, frontCard] },
        new IconButton("ui_arrow_left", 124) { Name = "PreviousLevel", Clicked = () => ChangeLevel(-1) }.At(Anchor.Left, 12),
        new IconButton("ui_arrow_right", 124) { Name = "NextLevel", Clicked = () => ChangeLevel(1) }.At(Anchor.Right, -12),
    };

    private void ShowLevel(LevelController.LevelConfig level)
    {
        energyCosts.Text = "x" + UIHelpers.ToCultureString(level.EnergyCosts);
        btnStart.Color = IsUnlocked(level.Index) ? ButtonColor.YELLOW : null;
    }
}
