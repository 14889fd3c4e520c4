/*
 * Checks the running game against a list of conditions, each with the number of seconds it may
 * last. A FindDeadEnd call evaluates every rule once, adds the elapsed time to those that hold and
 * reports the first in list order that is past its limit; IsSuspicious only reads the same counts.
 * Two conditions also store what they saw, in lastWindow and lastProgress, and compare it with the
 * next call, so they must not be evaluated more than once per call.
 */
namespace Ostrel.Tools;

/// <summary>Finds states with no way on: conditions that are normal for a moment, and a fault when they last.</summary>
internal sealed class Watchdog
{
    private readonly GameDriver game;
    private readonly Rule[] rules;
    private UIWindow? lastWindow;
    private (int Second, GameController.BossState Boss, float BossHealth, int Kills) lastProgress;

    public Watchdog(GameDriver game)
    {
        this.game = game;
        // The order decides which rule is reported when several are past their limit. A condition
        // gives null where it can't be judged, such as a home screen rule during a run, and its
        // count then stays as it is.
        rules =
        [
            new("nothing can be tapped", 8, () => !game.TappableControls().Any(control => control is Button)),
            new("the run is paused with no window", 10, () => IsInRun && Window is null && GameController.IsPaused),
            new("the run goes on under a window", 3, () => GameController.IsPlaying && !GameController.IsPaused && IsCovered),
            new("the hero has no health and does not die", 15, () => WhileRunning(() => StatsController.HealthRate.Value <= 0)),
            new("the stick is out of reach", 10, () => WhileRunning(() => !game.TappableControls().OfType<VirtualStick>().Any())),
            new("the run stands still", 120, () => WhileRunning(HasRunStoodStill)),
            new("the window does not close", 120, () => HasWindowStayed()),
            new("the home screen is locked", 10, () => IsHome ? UIController.BlockViewUpdates || !game.CanTap("TabFight") : null),
            new("a counter does not follow its balance", 15, () => IsHome ? HasStaleCounter() : null),
            new("the last run is not cleared away", 3, () => !IsInRun && HasLeftovers()),
            new("no run can be started", 300, () => !IsInRun),
        ];
    }

    /// <summary>Whether something has lasted suspiciously long. A restart would now wipe out the evidence.</summary>
    public bool IsSuspicious => rules.Any(rule => rule.Held > rule.Limit / 4);

    private static UIWindow? Window => UIController.CurrentModalView.Value;

    private static bool IsInRun => UIController.CurrentState == UIController.UIState.INGAME;

    private bool IsCovered => Window is not null || game.App.Canvas.Children.OfType<SystemSheet>().Any();

    private bool IsHome => !IsInRun && !IsCovered;

    /// <summary>The dead end that the game is in, or null.</summary>
    /// <param name="seconds">The time since the last call.</param>
    public string? FindDeadEnd(float seconds)
    {
        foreach (var rule in rules)
        {
            // The whole interval is credited to the state found at its end. With calls 4 s apart,
            // a 10 s rule counts 4, 8, 12 and breaks on the third; one false in between sets it
            // back to 0.
            rule.Held = rule.Holds() switch
            {
                true => rule.Held + seconds,
                false => 0,
                null => rule.Held,
            };
        }

        return rules.FirstOrDefault(rule => rule.Held > rule.Limit) is { } broken
            ? $"no way on: {broken.Description} ({broken.Limit} s)"
            : null;
    }

    /// <summary>A pause does not start the count over, since the monkey pauses all the time.</summary>
    private static bool? WhileRunning(Func<bool> condition) =>
        GameController.IsPlaying && GameController.IsPaused ? null : GameController.IsPlaying && condition();

    private static bool HasStaleCounter() => Definitions.PermanentCurrencies.Any(currency =>
        GameController.GetCurrencyProperty(currency) is { } counter
        && counter.Value != GameController.Inventory.GetBalance(currency));

    private bool HasLeftovers() =>
        game.App.World.TryGetFirst(Query.All.With<Transform2D>(), out _)
        || GameController.Inventory.items.Exists(item => item.transient);

    private bool HasWindowStayed()
    {
        // The window is stored on each call, null included, so a newly opened one gives false at
        // first, and true only when the next call finds it again.
        var before = lastWindow;
        lastWindow = Window;
        return before is not null && before == lastWindow;
    }

    private bool HasRunStoodStill()
    {
        // WhileRunning does not get here during a pause, so the first call after one compares with
        // the values from before it.
        var before = lastProgress;
        lastProgress = (GameController.RunSeconds.Value, GameController.CurrentBossState.Value,
            GameController.CurrentBossHealthRatio.Value, StatsController.Kills.Value);
        return before == lastProgress;
    }

    /// <param name="Holds">Null stops the count without starting it over.</param>
    private sealed record Rule(string Description, float Limit, Func<bool?> Holds)
    {
        public float Held { get; set; }
    }
}
