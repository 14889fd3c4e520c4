namespace Ostrel.Tests;

/// <summary>An app with the desktop services and no game, on a folder of its own and a hand-stepped clock.</summary>
public sealed class TestApp : IDisposable
{
    public const float FrameTime = 1f / 60;

    public static readonly DateTime StartTime = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();

    private TestApp(Func<AppOptions, AppOptions>? configure)
    {
        var options = new AppOptions { DataFolder = folder.Path, StartTime = StartTime, LogSink = Logged.Add };
        App = new App(configure?.Invoke(options) ?? options);
        DesktopServices.Install(App);
    }

    public App App { get; private set; }

    public List<LogEntry> Logged { get; } = [];

    public static TestApp Create(Func<AppOptions, AppOptions>? configure = null) => new(configure);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            App.Step(FrameTime);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Quits, and starts a new app on the same folder at the same wall-clock time.</summary>
    public void Restart()
    {
        var options = App.Options with { StartTime = App.Clock.Now };
        App.Dispose();
        App = new App(options);
        DesktopServices.Install(App);
    }

    public void Dispose()
    {
        App.Dispose();
        folder.Dispose();
    }
}
