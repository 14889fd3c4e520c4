namespace Ostrel;

/// <summary>A queued in-run effect: a <see cref="Definitions.SFX"/> value, a linear volume and a delay in seconds.</summary>
public record struct SoundRequest(int ClipId, float Volume = 1, float Delay = 0);
