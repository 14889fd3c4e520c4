/*
 * Exposes the player's settings, reading them from the stored record. Setters with an outside
 * effect apply the value to the running game first and then store it.
 */
namespace Ostrel;

public sealed partial class DataController
{
    private const int FrameRate = 60;
    private const int BatterySaveFrameRate = 30;

    public static float SoundVolume
    {
        get => Data.soundVolume;
        set
        {
            // Takes effect in the mixer at once; setting only the stored field would leave the
            // current loudness unchanged.
            AudioController.LinearEffectsVolume = value;
            Store(out Data.soundVolume, value);
        }
    }

    public static float MusicVolume
    {
        get => Data.musicVolume;
        set
        {
            AudioController.LinearMusicVolume = value;
            Store(out Data.musicVolume, value);
        }
    }

    public static bool UseVibration { get => Data.useVibration; set => Store(out Data.useVibration, value); }

    public static bool UseBatterySaveMode
    {
        get => Data.isBatterySaveMode;
        set
        {
            // True gives 30 frames per second, false 60. The record keeps the choice, not the
            // rate.
            App.Current.TargetFrameRate = value ? BatterySaveFrameRate : FrameRate;
            Store(out Data.isBatterySaveMode, value);
        }
    }

    public static bool AllowAnalytics
    {
        get => Data.allowAnalytics;
        set
        {
            AnalyticsController.SetDataCollectionActive(value);
            Store(out Data.allowAnalytics, value);
        }
    }
}
