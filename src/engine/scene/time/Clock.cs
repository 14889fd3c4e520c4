namespace Ostrel.Engine;

/// <summary>The app's three times: the game's, the unscaled one, and the local wall clock.</summary>
public sealed class Clock(DateTime? startTime)
{
    public const float MaxDeltaTime = 0.1f;
    private const float MinDeltaTime = 0.0001f;

    private TimeSpan wallClockShift;

    public long FrameCount { get; private set; }

    /// <summary>The length of this frame: above 0, and capped so that a stall does not make the game jump.</summary>
    public float DeltaTime { get; private set; } = 1f / 60;

    /// <summary>The sum of all frame times.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Seconds since the start, stalls included.</summary>
    public double Unscaled { get; set; }

    public DateTime Now
    {
        get => (startTime?.AddSeconds(Unscaled) ?? DateTime.Now) + wallClockShift;
        set => wallClockShift += value - Now;
    }

    internal void Advance(float seconds)
    {
        FrameCount++;
        DeltaTime = Math.Clamp(seconds, MinDeltaTime, MaxDeltaTime);
        Elapsed += DeltaTime;
        Unscaled += Math.Max(seconds, 0);
    }
}
