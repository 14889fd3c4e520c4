namespace Ostrel;

/// <summary>
/// Jolts an element at random: each jolt goes out and back within the interval, and the next starts an interval after
/// the last. The callback comes when the last jolt starts. Kept and started again, it makes no garbage.
/// </summary>
public sealed class Shake(Element? target) : IFrameRunnerWorkItem, IDisposable
{
    private readonly List<Jolt> jolts = [];
    private Vector2 rest;
    private float interval;
    private float amplitude;
    private int count;
    private Action? callback;
    private int started;
    private float elapsed;
    private long startFrame;
    private bool isRunning;
    private bool isRegistered;

    /// <summary>Starts from where the target is now. Disposing the result stops the jolts to come and the callback.</summary>
    public IDisposable Start(float interval, int count, float amplitude, Action? callback = null)
    {
        (this.interval, this.count, this.amplitude, this.callback) = (interval, count, amplitude, callback);
        rest = target?.AnchoredPosition ?? Vector2.Zero;
        (started, elapsed, startFrame, isRunning) = (0, 0, Time.FrameCount, true);
        StartDueJolts();
        if (isRunning && !isRegistered)
        {
            isRegistered = true;
            App.Current.Frames.Register(this);
        }

        return this;
    }

    /// <summary>The jolt under way goes on to its end.</summary>
    public void Dispose() => isRunning = false;

    bool IFrameRunnerWorkItem.MoveNext(long frameCount)
    {
        if (frameCount == startFrame)
        {
            return true;
        }

        if (isRunning)
        {
            elapsed += Time.DeltaTime;
            StartDueJolts();
        }

        return isRegistered = isRunning;
    }

    private void StartDueJolts()
    {
        for (; started < count && elapsed >= started * interval; started++)
        {
            FreeJolt().Play(rest, UIHelpers.RandomInUnitCircle() * amplitude, interval);
        }

        if (started == count)
        {
            isRunning = false;
            callback?.Invoke();
        }
    }

    // Jolts overlap by a frame or so, so a few are kept.
    private Jolt FreeJolt()
    {
        foreach (var jolt in jolts)
        {
            if (!jolt.IsRunning)
            {
                return jolt;
            }
        }

        jolts.Add(new Jolt(target));
        return jolts[^1];
    }

    private sealed class Jolt
    {
        private readonly Element? target;
        private readonly TweenRun run;
        private Vector2 rest;
        private Vector2 offset;

        public Jolt(Element? target) => (this.target, run) = (target, new TweenRun(Apply));

        public bool IsRunning => run.IsRunning;

        public void Play(Vector2 rest, Vector2 offset, float interval)
        {
            (this.rest, this.offset) = (rest, offset);
            run.Play(0, 1, interval);
        }

        private void Apply(float t)
        {
            if (target is { IsDestroyed: false })
            {
                target.AnchoredPosition = rest + (offset * MathF.Sin(MathF.PI * t));
            }
        }
    }
}
