/*
 * Gives R3 a frame provider, a time provider and an exception handler that look up App.Current on
 * each call. Frame callbacks enter that app's FrameLoop directly, and timers enter it as
 * FrameTimer items.
 */
namespace Ostrel.Engine;

/// <summary>Points R3's process-wide defaults at whichever app is current, so that no stream fires on another thread.</summary>
internal static class ReactiveDefaults
{
    public static void Install()
    {
        ObservableSystem.DefaultFrameProvider = new CurrentFrames();
        ObservableSystem.DefaultTimeProvider = new CurrentTime();
        ObservableSystem.RegisterUnhandledExceptionHandler(exception => App.Current.ReportSubscriberFault(exception));
    }

    private sealed class CurrentFrames : FrameProvider
    {
        public override long GetFrameCount() => Time.FrameCount;

        public override void Register(IFrameRunnerWorkItem callback) => App.Current.Frames.Register(callback);
    }

    private sealed class CurrentTime : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        /// <summary>
        /// Ticks of capped frame time, matching the frequency above: 1.5 elapsed seconds give
        /// 15,000,000.
        /// </summary>
        public override long GetTimestamp() => (long)(App.Current.Clock.Elapsed * TimeSpan.TicksPerSecond);

        public override DateTimeOffset GetUtcNow() => Time.Now.ToUniversalTime();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // The timer stays with the app that is current now, even if another becomes current
            // later.
            var timer = new FrameTimer(App.Current, () => callback(state));
            timer.Change(dueTime, period);
            return timer;
        }
    }
}
