/*
 * Drives the game with random actions until the time is up or enough faults are found. Play
 * prepares the persona and restarts the game for each attempt; PlayUntilFault then repeats Act,
 * whose waits go through Step, where the checks sit. A fault travels as an exception up to
 * Attempt, which stores it with the latest actions. The time played, the frame count and the
 * coverage run on from one attempt to the next.
 */
namespace Ostrel.Tools;

/// <summary>
/// Plays the game at random and watches it for faults. The same seed does the same things. This file holds the loop and the
/// watching.
/// </summary>
internal sealed partial class Monkey(GameDriver game, int seed)
{
    private const int MostFaults = 3;
    private const int RememberedActions = 12;
    private const int FramesPerInspection = 11;
    private const int FramesPerWatch = 30;
    private const float LongestStart = 10;

    /// <summary>
    /// Every choice draws from this one generator, so an extra draw anywhere changes all that a
    /// seed does afterwards.
    /// </summary>
    private readonly Random random = new(seed);
    private readonly Inspector inspector = new(game);
    private readonly Queue<string> lastActions = [];
    private Watchdog watchdog = new(game);
    private double played;
    private double lastWatch;
    private long frames;

    public Persona Persona { get; } = Persona.Of(seed);

    public Coverage Coverage { get; } = new();

    /// <summary>Each with its time and the actions that led up to it.</summary>
    public List<string> Faults { get; } = [];

    public Action<string>? Trace { get; init; }

    public bool NeverRestarts { get; init; }

    /// <summary>Starts from a new player's home screen. After a fault it goes on with a restart, as a player would.</summary>
    public void Play(float seconds)
    {
        Persona.Assume(game, seed);
        // Reports what the preparation logged, before any action has been noted.
        Attempt(CheckLog);
        // The limit on faults also ends the loop when the game never starts, since played stands
        // still then.
        while (played < seconds && Faults.Count < MostFaults)
        {
            game.Restart(options => options with { SystemLanguage = Persona.Language });
            // Only the rest of the time is left: a fault at 120 of 300 seconds leaves 180 for the
            // next attempt.
            PlayUntilFault(seconds - played);
        }
    }

    /// <summary>Plays the game as it finds it.</summary>
    public void PlayUntilFault(double seconds) => Attempt(() =>
    {
        AwaitStart();
        for (var end = played + seconds; played < end;)
        {
            Act();
        }
    });

    private void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            // A driver's fault explains itself; any other exception needs its stack trace.
            var fault = exception is DriverException ? exception.Message : exception.ToString();
            Faults.Add($"{fault}\n  at {played:F2} s, after:\n    {string.Join("\n    ", lastActions)}");
        }
    }

    private void AwaitStart()
    {
        (watchdog, lastWatch) = (new Watchdog(game), played);
        if (!game.WaitFor(() => UIController.CurrentState != UIController.UIState.INIT, LongestStart))
        {
            throw new DriverException("no way on: the game does not start");
        }

        Coverage.WatchApp();
    }

    private void Note(string action)
    {
        var place = UIController.CurrentModalView.Value?.Name ?? $"{GameController.CurrentGameState.Value}";
        var second = GameController.IsPlaying
            ? $", level {LevelController.LevelNumber} at {GameController.RunSeconds.Value}"
            : "";
        var line = $"{played,7:F2} [{place}{second}] {action}";
        Trace?.Invoke(line);
        lastActions.Enqueue(line);
        if (lastActions.Count > RememberedActions)
        {
            lastActions.Dequeue();
        }
    }

    private void Wait(float seconds)
    {
        // Whole frames only: at 60 frames a second, 0.02 seconds take two. Zero steps none, so a
        // press and its release can share a frame.
        for (var end = played + seconds; played < end;)
        {
            Step();
        }
    }

    private void Step() => Step(1f / game.App.TargetFrameRate);

    /// <exception cref="DriverException">The frame showed a fault.</exception>
    private void Step(float seconds)
    {
        game.App.Step(seconds);
        // Counts the time by the game's clock, not by the length that was asked for.
        played += game.App.Clock.DeltaTime;
        frames++;
        Coverage.Observe();
        CheckLog();
        if (frames % FramesPerInspection == 0 && inspector.FindFault() is { } fault)
        {
            throw new DriverException(fault);
        }

        if (frames % FramesPerWatch == 0)
        {
            Watch();
        }
    }

    private void CheckLog()
    {
        // Copied before the log is emptied, and emptied before the throw, so that the next check
        // does not report the same lines again.
        var faults = game.Faults.ToList();
        game.Logged.Clear();
        if (faults.Count > 0)
        {
            throw new DriverException($"logged: {string.Join('\n', faults)}");
        }
    }

    private void Watch()
    {
        // Passes the time since the last look, because thirty frames have no fixed length once one
        // of them stalls.
        var deadEnd = watchdog.FindDeadEnd((float)(played - lastWatch));
        lastWatch = played;
        if (deadEnd is not null)
        {
            throw new DriverException($"{deadEnd}\n{game.Tree()}");
        }
    }
}
