/*
 * Tallies what the monkey reached: events by name, windows by name and level numbers. WatchApp
 * subscribes to the running app for new windows and bought perks, while Observe reads the game's
 * state after a frame and turns conditions that last into single events. Both add to the same
 * collections, which carry on over restarts, and Print merges several tallies into one report.
 */
namespace Ostrel.Tools;

/// <summary>Counts what the monkey got to see, because "no faults" says little about the places where it never was.</summary>
internal sealed class Coverage
{
    private readonly Dictionary<string, int> windows = [];
    private readonly Dictionary<string, int> events = [];
    private readonly HashSet<int> levels = [];
    private readonly HashSet<string> holding = [];

    public string Summary =>
        $"{events.GetValueOrDefault("run")} runs, {events.GetValueOrDefault("win")} won, {windows.Count} kinds of window";

    public static void Print(IReadOnlyList<Coverage> all)
    {
        var unreached = WindowTemplates.All.Select(each => each.Id).Except(all.SelectMany(each => each.windows.Keys));
        Console.WriteLine($"events: {Totals(all.SelectMany(each => each.events))}");
        Console.WriteLine($"levels: {string.Join(' ', all.SelectMany(each => each.levels).Distinct().Order())}");
        Console.WriteLine($"windows: {Totals(all.SelectMany(each => each.windows))}");
        Console.WriteLine($"windows not reached: {string.Join(", ", unreached.DefaultIfEmpty("none"))}");
    }

    public void Count(string happening) => events[happening] = events.GetValueOrDefault(happening) + 1;

    /// <summary>Call it for each newly started app.</summary>
    public void WatchApp()
    {
        // A fresh set for each app, so a window object that comes back to the front counts once,
        // while a second window of the same name adds to that name's count.
        var seen = new HashSet<UIWindow>();
        UIController.CurrentModalView.WhereNotNull().Where(seen.Add)
            .Subscribe(window => windows[window.Name] = windows.GetValueOrDefault(window.Name) + 1);
        // Only a rise between two readings outside a run counts, and a rise by several perks is
        // still one event.
        Observable.EveryUpdate()
            .Where(_ => !GameController.IsPlaying)
            .Select(_ => GameController.Inventory.items.Count(item => item.type == Definitions.TYPE_PERK))
            .Pairwise()
            .Where(perks => perks.Current > perks.Previous)
            .Subscribe(_ => Count("perk bought"));
    }

    /// <summary>Call it after each frame.</summary>
    public void Observe()
    {
        var state = GameController.CurrentGameState.Value;
        CountStart("run", GameController.IsPlaying);
        CountStart("win", state == GameController.GameState.WON);
        CountStart("defeat", state == GameController.GameState.LOST);
        CountStart("resume", GameController.ShowSavegameCountdown.Value);
        CountStart("boss fight", GameController.CurrentBossState.Value == GameController.BossState.FIGHT);
        CountStart("boss beaten", GameController.CurrentBossState.Value == GameController.BossState.CLEANUP);
        CountStart("portal", ZyphelPortal.IsActive.Value);
        // This has to come before the limbo line below: here the set still holds the state of the
        // last call, so limbo then and play without limbo now means a revival.
        if (holding.Contains("limbo") && GameController.IsPlaying && !GameController.IsPlayerInLimbo)
        {
            Count("revive");
        }

        CountStart("limbo", GameController.IsPlayerInLimbo);
        if (GameController.IsPlaying)
        {
            levels.Add(LevelController.LevelNumber);
        }
    }

    /// <summary>
    /// Adds up equal names over all tallies: "run 3" and "run 4" become "run 7".
    /// </summary>
    private static string Totals(IEnumerable<KeyValuePair<string, int>> counts) => string.Join(
        ", ", counts.GroupBy(each => each.Key, each => each.Value, (name, all) => $"{name} {all.Sum()}").Order());

    private void CountStart(string happening, bool holds)
    {
        // Counts only the step from false to true. The readings false, true, true, false, true
        // give two.
        if (!holds)
        {
            holding.Remove(happening);
        }
        else if (holding.Add(happening))
        {
            Count(happening);
        }
    }
}
