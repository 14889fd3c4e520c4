/*
 * Shows the shared settings panel in a dialog and loads the stored values into it once the base
 * set-up has run.
 */
namespace Ostrel;

/// <summary>The settings during a run.</summary>
public sealed class SettingsWindow : UIWindow
{
    private readonly SettingsPanel settingsPanel = new();

    public SettingsWindow() => AllowClickOutside = true;

    protected override Element Build() => new Dialog("settings") { settingsPanel };

    protected override void SetUp()
    {
        base.SetUp();
        settingsPanel.Init();
    }
}
