namespace Ostrel;

/// <summary>
/// Runs a tween, one at a time. <see cref="TweenStream{T}.Subscribe"/> makes one for each run; an animation that recurs
/// all through a fight keeps one and plays it again, which makes no garbage.
/// </summary>
public sealed class TweenRun(Action<float> onValue, Action? onCompleted = null) : IFrameRunnerWorkItem, IDisposable
{
    private TweenPlan plan;
    private Stage stage = Stage.Done;
    private float time;
    private float last;
    private float waited;
    private long startFrame;
    private bool isCancelled;
    private bool isRegistered;

    private enum Stage
    {
        DelayBefore,
        Values,
        Hold,
        DelayAfter,
        Done,
    }

    public bool IsRunning => stage != Stage.Done;

    /// <summary>
    /// Starts at once with the first value. A run that is still going stops without completing, and this one takes its
    /// place in the frame loop.
    /// </summary>
    public void Play(
        float start, float end, float duration, Tween.EaseType easeType = Tween.EaseType.Linear,
        float delayBefore = 0, float delayAfter = 0) =>
        Play(new TweenPlan(start, end, duration, Tween.CurveOf(easeType), delayBefore, delayAfter));

    /// <summary>Cancels the run, which still completes a frame later.</summary>
    public void Dispose() => isCancelled = true;

    bool IFrameRunnerWorkItem.MoveNext(long frameCount)
    {
        if (frameCount == startFrame)
        {
            return true;
        }

        waited += Time.DeltaTime;
        switch (stage)
        {
            case Stage.DelayBefore when waited >= plan.DelayBefore:
                waited = 0;
                Deliver();
                break;
            case Stage.Values:
                waited = 0;
                time += Time.DeltaTime;
                NextValue();
                break;
            case Stage.Hold when waited >= plan.Duration:
                waited = 0;
                WaitAfter();
                break;
            case Stage.DelayAfter when waited >= plan.DelayAfter:
                waited = 0;
                Complete();
                break;
        }

        return isRegistered = IsRunning;
    }

    internal void Play(TweenPlan plan)
    {
        this.plan = plan;
        (isCancelled, waited, startFrame) = (false, 0, Time.FrameCount);
        if (plan.DelayBefore > 0)
        {
            stage = Stage.DelayBefore;
        }
        else
        {
            Deliver();
        }

        if (IsRunning && !isRegistered)
        {
            isRegistered = true;
            App.Current.Frames.Register(this);
        }
    }

    private void Deliver()
    {
        if (isCancelled)
        {
            Complete();
        }
        else if (plan.Duration > 0 && plan.Start == plan.End)
        {
            stage = Stage.Hold;
        }
        else if (plan.Duration > 0)
        {
            (time, last) = (0, 0);
            NextValue();
        }
        else
        {
            WaitAfter();
        }
    }

    private void NextValue()
    {
        if (time > plan.Duration)
        {
            if (last != plan.End)
            {
                onValue(plan.End);
            }

            WaitAfter();
        }
        else if (isCancelled)
        {
            Complete();
        }
        else
        {
            stage = Stage.Values;
            last = plan.Curve(time, plan.Start, plan.End - plan.Start, plan.Duration);
            onValue(last);
        }
    }

    private void WaitAfter()
    {
        if (plan.DelayAfter > 0)
        {
            stage = Stage.DelayAfter;
        }
        else
        {
            Complete();
        }
    }

    private void Complete()
    {
        stage = Stage.Done;
        onCompleted?.Invoke();
    }
}
