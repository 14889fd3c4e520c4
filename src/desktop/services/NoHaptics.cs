namespace Ostrel.Desktop;

/// <summary>Accepts patterns and drops them: a desktop has no motor.</summary>
internal sealed class NoHaptics : IHaptics
{
    public void Play(HapticPreset preset)
    {
    }
}
