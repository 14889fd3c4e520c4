namespace Ostrel;

internal readonly record struct TweenPlan(
    float Start, float End, float Duration, Func<float, float, float, float, float> Curve, float DelayBefore, float DelayAfter);

/// <summary>
/// A tween that has not started. It is not an ordinary observable, because a cancelled run still completes, a frame later,
/// and the dimmer and the flying icons rely on that.
/// </summary>
public sealed class TweenStream<T>
{
    private readonly TweenPlan plan;
    private readonly Func<float, T> convert;

    internal TweenStream(TweenPlan plan, Func<float, T> convert) => (this.plan, this.convert) = (plan, convert);

    /// <summary>Starts a run of its own. Disposing the result cancels it.</summary>
    public IDisposable Subscribe(Action<T> onValue, Action? onCompleted = null)
    {
        var run = new TweenRun(value => onValue(convert(value)), onCompleted);
        run.Play(plan);
        return run;
    }

    internal TweenStream<TValue> Blend<TValue>(TValue from, TValue to, Func<TValue, TValue, float, TValue> lerp) =>
        new(plan, share => lerp(from, to, Math.Clamp(share, 0, 1)));
}
