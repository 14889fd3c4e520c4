namespace Ostrel;

internal sealed record TweenPlan(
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
        var subscription = new BooleanDisposable();
        App.Current.Frames.Start(Run(subscription, onValue, onCompleted));
        return subscription;
    }

    internal TweenStream<TValue> Blend<TValue>(TValue from, TValue to, Func<TValue, TValue, float, TValue> lerp) =>
        new(plan, share => lerp(from, to, Math.Clamp(share, 0, 1)));

    private IEnumerable<Wait> Run(BooleanDisposable subscription, Action<T> onValue, Action? onCompleted)
    {
        if (plan.DelayBefore > 0)
        {
            yield return Wait.Seconds(plan.DelayBefore);
        }

        if (!subscription.IsDisposed)
        {
            foreach (var wait in Deliver(subscription, onValue))
            {
                yield return wait;
            }
        }

        onCompleted?.Invoke();
    }

    private IEnumerable<Wait> Deliver(BooleanDisposable subscription, Action<T> onValue)
    {
        if (plan.Duration > 0 && plan.Start == plan.End)
        {
            yield return Wait.Seconds(plan.Duration);
        }
        else if (plan.Duration > 0)
        {
            var last = 0f;
            for (var t = 0f; t <= plan.Duration; t += Time.DeltaTime)
            {
                if (subscription.IsDisposed)
                {
                    yield break;
                }

                last = plan.Curve(t, plan.Start, plan.End - plan.Start, plan.Duration);
                onValue(convert(last));
                yield return Wait.Frame;
            }

            if (last != plan.End)
            {
                onValue(convert(plan.End));
            }
        }

        if (plan.DelayAfter > 0)
        {
            yield return Wait.Seconds(plan.DelayAfter);
        }
    }
}
