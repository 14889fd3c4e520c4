using System.Diagnostics;

namespace Ostrel.Desktop;

/// <summary>Holds the frame rate down to a target on displays that refresh faster, and measures each frame.</summary>
internal sealed class FramePacer
{
    // Waking a little early leaves the last stretch to the display's own rhythm.
    private const double Slack = 0.002;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double due;
    private double lastFrame;

    /// <summary>Returns the seconds since the last frame.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        var early = due - Slack - watch.Elapsed.TotalSeconds;
        if (early > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(early));
        }

        var now = watch.Elapsed.TotalSeconds;
        due = Math.Max(due + (1.0 / framesPerSecond), now);
        var seconds = now - lastFrame;
        lastFrame = now;
        return (float)seconds;
    }
}
