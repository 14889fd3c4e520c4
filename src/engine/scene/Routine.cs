/*
 * Steps an iterator of waits from the app's frame runner. Start runs the steps up to their first
 * wait and registers the routine only if there is one. The runner then calls MoveNext, which
 * resumes the steps once the current wait is over and returns false when they end.
 */
namespace Ostrel.Engine;

/// <summary>A procedure spread over frames.</summary>
internal sealed class Routine : IFrameRunnerWorkItem, IDisposable
{
    private readonly Behaviour? owner;
    private readonly IEnumerator<Wait> steps;
    private readonly Clock clock = App.Current.Clock;
    private readonly int interruptions;
    private float waited;
    private bool stopped;

    private Routine(Behaviour? owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        // The owner's count only grows, so one deactivation ends the routine even if the owner is
        // active again by the next frame.
        interruptions = owner?.Interruptions ?? 0;
    }

    private bool IsOver => stopped || (owner != null && (owner.IsDestroyed || owner.Interruptions != interruptions));

    /// <summary>Without an owner the routine runs until it ends or is disposed.</summary>
    public static Routine Start(Behaviour? owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!routine.IsOver && routine.steps.MoveNext())
        {
            App.Current.Frames.Register(routine);
        }

        return routine;
    }

    public bool MoveNext(long frameCount)
    {
        if (IsOver)
        {
            steps.Dispose();
            return false;
        }

        waited += clock.DeltaTime;
        var wait = steps.Current;
        if (waited < wait.Duration || wait.Condition?.Invoke() == false)
        {
            return true;
        }

        // The overshoot is dropped: with frames of 0.3, a wait of 1 ends at 1.2 and the next
        // counts from 0.
        waited = 0;
        return steps.MoveNext();
    }

    public void Dispose() => stopped = true;
}
