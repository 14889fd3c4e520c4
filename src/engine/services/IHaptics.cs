/*
 * Play takes a preset, numbered from None at -1 to SoftImpact at 8.
 */
namespace Ostrel.Engine;

public enum HapticPreset
{
    None = -1,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

public interface IHaptics
{
    void Play(HapticPreset preset);
}
