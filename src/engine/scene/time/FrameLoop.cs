namespace Ostrel.Engine;

/// <summary>
/// Runs streams, timers, tweens and routines once a frame, oldest first, from the frame after they were started.
/// </summary>
public sealed class FrameLoop(Clock clock)
{
    private readonly List<(IFrameRunnerWorkItem Item, long Since)> items = [];

    /// <summary>The item is called until it answers false.</summary>
    public void Register(IFrameRunnerWorkItem item) => items.Add((item, clock.FrameCount));

    /// <summary>Starts a routine that belongs to no object.</summary>
    public IDisposable Start(IEnumerable<Wait> steps) => Routine.Start(null, steps);

    internal void Once(Action action) => Register(new Callback(action));

    internal void Run()
    {
        var frame = clock.FrameCount;
        var kept = 0;
        var visited = 0;
        try
        {
            while (visited < items.Count)
            {
                var entry = items[visited++];
                if (entry.Since == frame || entry.Item.MoveNext(frame))
                {
                    items[kept++] = entry;
                }
            }
        }
        finally
        {
            items.RemoveRange(kept, visited - kept);
        }
    }

    private sealed class Callback(Action action) : IFrameRunnerWorkItem
    {
        public bool MoveNext(long frameCount)
        {
            action();
            return false;
        }
    }
}
