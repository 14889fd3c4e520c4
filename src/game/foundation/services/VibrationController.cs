namespace Ostrel;

/// <summary>Plays vibration patterns when the player wants them, and never in too quick a succession.</summary>
public sealed class VibrationController : MonoSingleton<VibrationController>
{
    public const float MIN_DELAY = 0.1f;

    private float minDelayTimer;

    /// <summary>A pattern asked for too early is dropped, not delayed.</summary>
    public static void PlayPattern(HapticPreset preset)
    {
        var self = GetInstance();
        if (DataController.UseVibration && self.minDelayTimer <= 0)
        {
            App.Current.Service<IHaptics>().Play(preset);
            self.minDelayTimer = MIN_DELAY;
        }
    }

    protected override void Tick() => minDelayTimer -= Time.DeltaTime;
}
