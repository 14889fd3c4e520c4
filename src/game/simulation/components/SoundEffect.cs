namespace Ostrel;

/// <summary>A sound that an entity makes once or at intervals, while this is switched on.</summary>
public struct SoundEffect : ISwitchable
{
    /// <summary>A <see cref="Definitions.SFX"/> value.</summary>
    public int ClipId;
    public bool WasPlayed;

    /// <summary>Seconds between repeats; 0 plays once.</summary>
    public float LoopDelay;
    public float ElapsedTime;
    public float Volume;
    public bool LimitToFirstBatchInstance;
}
