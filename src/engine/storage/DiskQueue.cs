namespace Ostrel.Engine;

/// <summary>
/// Does file work in order and away from the frame, so that a slow disk does not make the game stutter. Under a hand-stepped
/// clock it works at once instead, so that runs repeat.
/// </summary>
public sealed class DiskQueue(FrameLoop frames, bool inBackground)
{
    private Task last = Task.CompletedTask;

    /// <summary>Hands the result to <paramref name="done"/> on the main thread, in a later frame.</summary>
    public void Run<T>(Func<T> work, Action<T> done)
    {
        var task = inBackground ? last.ContinueWith(_ => work(), TaskScheduler.Default) : Task.FromResult(work());
        last = task;
        frames.Once(Deliver);

        void Deliver()
        {
            if (task.IsCompleted)
            {
                done(task.GetAwaiter().GetResult());
            }
            else
            {
                frames.Once(Deliver);
            }
        }
    }

    /// <summary>Returns when all work queued so far has been done.</summary>
    public void Wait() => Task.WaitAny(last);
}
