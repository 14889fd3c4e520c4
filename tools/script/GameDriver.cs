using System.Diagnostics;

namespace Ostrel.Tools;

/// <summary>Plays the real game without a window, on a hand-stepped clock. The tools and the flow tests share it.</summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameTime = 1f / 60;

    /// <summary>How many frames an element must stay as it is to count as settled.</summary>
    private const int SettleFrames = 3;

    /// <summary>How long <see cref="UntilSettled"/> waits for an element that keeps moving.</summary>
    private const float SettlePatience = 2;

    private static readonly DateTime DefaultStartTime = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly TempFolder ownFolder = new();
    private readonly WindowSize size;
    private bool hasSharedFolder;

    /// <summary>Starts the game; on a fresh data folder unless <paramref name="configure"/> names another.</summary>
    public GameDriver(Func<AppOptions, AppOptions>? configure = null, WindowSize? size = null)
    {
        this.size = size ?? WindowSize.Default;
        var options = new AppOptions { DataFolder = ownFolder.Path, StartTime = DefaultStartTime, LogSink = Record };
        App = Launch(configure?.Invoke(options) ?? options);
    }

    public App App { get; private set; }

    /// <summary>Warnings and errors, across restarts.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>The logged lines that tell of something missing or broken.</summary>
    public IEnumerable<string> Faults =>
        Logged.Select(entry => entry.Message).Where(line => FaultFilter.IsFault(line, hasSharedFolder));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            App.Step(FrameTime);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps one frame and makes its draw list: the game's own work, without rasterising, in milliseconds.</summary>
    public double TimedFrame(DrawList drawList)
    {
        var start = Stopwatch.GetTimestamp();
        Step();
        App.Draw(drawList);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Plays on until the condition holds. False when the time ran out first.</summary>
    public bool WaitFor(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited >= seconds)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>Plays on until the named element can be seen.</summary>
    public Element Until(string path, float seconds = 60) =>
        WaitFor(() => IsVisible(path), seconds)
            ? Find(path)!
            : throw new DriverException($"{path} did not appear in {seconds} s.{NameHint(path)}");

    /// <summary>
    /// Plays on until the named element can be seen and has stopped sliding and fading, as its window does when it
    /// opens. Something that never rests, such as a pulsing button, is taken as it is after a while.
    /// </summary>
    public Element UntilSettled(string path, float seconds = 60)
    {
        Until(path, seconds);
        var (last, stillFrames) = (Look(), 0);
        WaitFor(() =>
        {
            var now = Look();
            stillFrames = now.SequenceEqual(last) ? stillFrames + 1 : 0;
            last = now;
            return stillFrames >= SettleFrames;
        }, SettlePatience);
        return Find(path) ?? throw new DriverException($"{path} went away as it settled.");

        // The cards of a window, say, come in after the window itself.
        List<(Element, Rect, float)> Look()
        {
            var visible = App.Canvas.VisibleElements().ToHashSet();
            return Find(path) is { } element
                ? [.. element.FindAll<Element>().Where(visible.Contains)
                    .Select(each => (each, each.ScreenBounds, OpacityOf(each)))]
                : [];
        }
    }

    public void ShiftClock(TimeSpan shift) => App.Clock.Now += shift;

    /// <summary>The window loses focus, and has it again a frame later.</summary>
    public void Blur()
    {
        App.SetFocus(false);
        Step();
        App.SetFocus(true);
    }

    /// <summary>Closes the game and starts it again on the same data folder.</summary>
    public void Restart(Func<AppOptions, AppOptions>? configure = null)
    {
        var options = App.Options with { StartTime = App.Clock.Now, Seed = App.Options.Seed + 1 };
        App.Dispose();
        App = Launch(configure?.Invoke(options) ?? options);
    }

    public void Dispose()
    {
        App.Dispose();
        ownFolder.Dispose();
    }

    private App Launch(AppOptions options)
    {
        var app = GameLauncher.Launch(options);
        app.Screen.Fit(size.Width, size.Height);
        hasSharedFolder = AppSettings.Current.sharedFolder != "";
        return app;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level != LogLevel.Information)
        {
            Logged.Add(entry);
        }
    }
}
