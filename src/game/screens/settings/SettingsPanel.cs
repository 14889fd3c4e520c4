namespace Ostrel;

/// <summary>The volumes and switches that can be changed both at home and in a run. Each change is stored at once.</summary>
public sealed class SettingsPanel : Widget
{
    private readonly ThemedSlider volumeSFX = new() { Name = "SoundVolume", Width = 420 };
    private readonly ThemedSlider volumeMusic = new() { Name = "MusicVolume", Width = 420 };
    private readonly Switch vibration = new() { Name = "Vibration" };
    private readonly Switch batterySaveMode = new() { Name = "BatterySaveMode" };
    private bool isLoading;

    /// <summary>A setting's picture and name, with its control at the right.</summary>
    public static Row Line(string icon, string key, Element control) => new(20)
    {
        Height = 108,
        Items = [new Image(icon, 84), new LocalizedLabel(TextStyle.Value, key) { Grow = 1, Align = TextAlign.Left }, control],
    };

    /// <summary>Sets the controls to the stored values, without storing them again.</summary>
    public void Init()
    {
        isLoading = true;
        volumeSFX.Value = DataController.SoundVolume;
        volumeMusic.Value = DataController.MusicVolume;
        vibration.IsOn = DataController.UseVibration;
        batterySaveMode.IsOn = DataController.UseBatterySaveMode;
        isLoading = false;
    }

    protected override Element Build() => new Panel(PanelStyle.Inset)
    {
        new Column(Theme.SmallGap)
        {
            Line("home_sound", "settingsSound", volumeSFX),
            Line("home_music", "settingsMusic", volumeMusic),
            Line("home_vibration", "settingsVibration", vibration),
            Line("home_battery", "settingsBattery", batterySaveMode),
        },
    };

    protected override void SetUp()
    {
        WriteThrough(volumeSFX.Values, volume => DataController.SoundVolume = volume);
        WriteThrough(volumeMusic.Values, volume => DataController.MusicVolume = volume);
        WriteThrough(vibration.Values, isOn => DataController.UseVibration = isOn);
        WriteThrough(batterySaveMode.Values, isOn => DataController.UseBatterySaveMode = isOn);

        // Lets the player hear the volume they have chosen.
        volumeSFX.Released = UIController.ButtonClick;
    }

    private void WriteThrough<T>(Observable<T> values, Action<T> store) =>
        values.Skip(1).Where(_ => !isLoading).Subscribe(store).AddTo(this);
}
