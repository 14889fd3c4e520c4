/*
 * Counts frame time on the clock's Elapsed, so a stall delays it. Change sets the due time and
 * joins the frame loop once; MoveNext then fires and stays until nothing is due.
 */
namespace Ostrel.Engine;

/// <summary>A timer that counts frame time and fires in the frame loop, at most once a frame.</summary>
internal sealed class FrameTimer(App app, Action fire) : ITimer, IFrameRunnerWorkItem
{
    private double? dueAt;
    private double period;
    private bool registered;

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        dueAt = dueTime == Timeout.InfiniteTimeSpan ? null : app.Clock.Elapsed + dueTime.TotalSeconds;
        this.period = period.TotalSeconds;
        if (dueAt != null && !registered)
        {
            registered = true;
            app.Frames.Register(this);
        }

        return true;
    }

    public bool MoveNext(long frameCount)
    {
        if (app.Clock.Elapsed >= dueAt)
        {
            // Set before firing, so the callback may call Change or Dispose. A period of zero or
            // Timeout.InfiniteTimeSpan (negative) fires once.
            dueAt = period > 0 ? dueAt + period : null;
            fire();
        }

        return registered = dueAt != null;
    }

    public void Dispose() => dueAt = null;

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
