/*
 * Builds a home tab around the same panel that the run's settings window shows, and adds an
 * analytics switch, two data buttons, the credits and the version text. The panel is reloaded
 * whenever the tab is switched on or off, whereas the analytics switch is read once, in Build, and
 * from then on writes its own changes.
 */
namespace Ostrel;

/// <summary>The settings tab: the common settings, the player's choices about their data, and the credits.</summary>
public sealed class ViewSettings() : HomescreenView(HomeScreen.View.SETTINGS)
{
    private readonly SettingsPanel settingsPanel = new();
    private readonly Switch allowAnalytics = new() { Name = "AllowAnalytics" };

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        // The stored values may have been changed by another settings panel during a run. Init
        // suppresses write-through while it loads, so this stores nothing.
        settingsPanel.Init();
    }

    protected override Element Build()
    {
        allowAnalytics.IsOn = DataController.AllowAnalytics;
        // Relies on IsOn already holding the new state when Clicked runs.
        allowAnalytics.Clicked = () => DataController.AllowAnalytics = allowAnalytics.IsOn;
        var privacy = new Column(Theme.Gap)
        {
            SettingsPanel.Line("home_analytics", "settingsAnalytics", allowAnalytics),
            new Row(Theme.Gap)
            {
                SmallButton("Privacy", "privacyPolicy", ButtonColor.BLUE, OpenPrivacyPolicy),
                SmallButton("DeleteAnalytics", "deleteAnalytics", ButtonColor.RED, AnalyticsController.DeleteData),
            },
        };
        return new Dialog("settings", closable: false)
        {
            settingsPanel,
            new SectionHeader("settingsPrivacy"),
            new Panel(PanelStyle.Inset) { privacy },
            SmallButton("ShowCredits", "credits", ButtonColor.YELLOW, () => UIController.ShowModal("Credits")),
            new ThemedLabel(TextStyle.Small, Localization.VersionString),
        };
    }

    private static TextButton SmallButton(string name, string key, ButtonColor color, Action clicked)
    {
        var button = new TextButton(key, color) { Name = name, Clicked = clicked, Width = 376 };
        button.Caption.FontSize = 40;
        return button;
    }

    private static void OpenPrivacyPolicy() => App.Current.Service<IDevice>().OpenUrl(AppSettings.Current.privacyUrl);
}
