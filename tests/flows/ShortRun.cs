using System.Text.Json.Nodes;
using static Ostrel.GameController;

namespace Ostrel.Tests;

/// <summary>
/// The whole game with its first level cut down to 50 seconds: a wave to finish off, a wave that ends with a weak boss,
/// and a last wave. It is played through the keys and the buttons, by a hero whose wounds close at once.
/// </summary>
public sealed class ShortRun : IDisposable
{
    public const int Seconds = 50;
    public const int BossMetaXP = 7;

    private const float Patience = 300;

    private const string Script = """
        {"name": "run_01", "durations": [20, 20, 10], "types": ["NoBoss", "Boss", "NoBossNoFinish"], "waves": [
          {"launchTimer": 0, "waveClass": "DEFAULT", "enemyType": "gnawer", "amountPerSpawn": 1, "maxCount": 50,
           "spawnInterval": 1, "launchSegments": "0:360", "hpFactor": 0.2},
          {"launchTimer": 40, "waveClass": "BOSS", "enemyType": "boss_bear", "hpFactor": 0.05}]}
        """;

    private static readonly Dictionary<string, int> Globals = new()
    {
        ["required_xp_base"] = 10,
        ["zyphel_first_portal_cooldown"] = 8,
        ["metaXpBossKilled"] = BossMetaXP,
    };

    private readonly TempFolder data = new();
    private readonly Bot windowBot;

    public ShortRun()
    {
        File.WriteAllText(Path.Combine(data.Path, "settings.json"), """{"remoteConfigFolder": "config"}""");
        Override("waves", [JsonNode.Parse(Script)!]);
        Override("globals", [.. Globals.Select(entry => new JsonObject { ["name"] = entry.Key, ["value"] = $"{entry.Value}" })]);
        Game = new GameDriver(options => options with { DataFolder = data.Path });
        windowBot = new Bot(Game) { StandsStill = true, Stepped = Act };
        Game.Until("Start");
    }

    public GameDriver Game { get; }

    /// <summary>The windows that have come to the top so far, in order.</summary>
    public List<UIWindow> Shown { get; } = [];

    public bool IsSteered { get; set; } = true;

    public static UIWindow? Window => UIController.CurrentModalView.Value;

    public static bool IsUncovered => Window is null && !IsPaused;

    public static int Balance(string currency) => GameController.Inventory.GetBalance(currency);

    public static void Collect(string item) => ProcessItem(Economy.DefaultInstance.GenerateItem(item), true);

    public void Start()
    {
        Game.Tap("Start");
        Assert.True(Game.WaitFor(() => IsPlaying, 1));
    }

    /// <summary>Closes the game, starts it again and accepts the offer to go on. Returns as the countdown begins.</summary>
    public void RestartAndResume()
    {
        Game.Restart();
        Game.Until("MessageBox", 5);
        Game.Tap("MessageBox/Button0");
        Assert.True(Game.WaitFor(() => ShowSavegameCountdown.Value, 1));
    }

    public void PlayUntil(Func<bool> condition)
    {
        var hasHappened = windowBot.PlayUntil(condition, Patience);
        Assert.True(hasHappened, $"Stuck in {CurrentGameState.Value} at {RunSeconds.Value} s:\n{Game.Tree()}");
        Game.App.Keyboard.Direction = Vector2.Zero;
    }

    /// <summary>Plays through the results and every window after them.</summary>
    public void PlayUntilHome() => PlayUntil(() => Bot.IsHome && !UIController.BlockViewUpdates && Game.CanTap("Start"));

    /// <summary>Deals the hero a deadly hit and waits for the offer of a revive.</summary>
    public void Fall()
    {
        PlayUntil(() => IsUncovered);
        SetPlayerHitPoints([new Vector2((int)Enemy.EnemyType.DEFAULT, 1e6f)]);
        PlayUntil(() => Window is ResurrectionCurrencyWindow);
    }

    public void Quit()
    {
        PlayUntil(() => IsUncovered);
        Game.Tap("Pause");
        Game.Tap("PauseOverview/Home");
        Game.Tap("MessageBox/Button0");
        PlayUntilHome();
    }

    public void Dispose()
    {
        Game.Dispose();
        data.Dispose();
    }

    private static Vector2 Steer()
    {
        if (ZyphelPortal.IsActive.Value)
        {
            return Approach([ZyphelController.Portal.CurrentPosition], 0.3f);
        }

        return IsTimerLocked || IsBossAlive
            ? Approach(PositionsOf(Query.All.With<Enemy, Lifespan>(), enemy => enemy.Get<Enemy>().CountKill), 3)
            : Approach(PositionsOf(Query.All.With<Item>(), _ => true), 0);
    }

    private static List<Vector3> PositionsOf(Query query, Func<EntityRef, bool> counts)
    {
        List<Vector3> positions = [];
        foreach (var entity in App.Current.World.Select(query.With<Transform2D>()))
        {
            if (counts(entity))
            {
                positions.Add(entity.Get<Transform2D>().Position);
            }
        }

        return positions;
    }

    /// <summary>The way to the nearest target, until the hero is within a distance of it.</summary>
    private static Vector2 Approach(List<Vector3> targets, float distance)
    {
        var way = targets.Select(target => new Vector2(target.X - PlayerPosition.X, target.Z - PlayerPosition.Z))
            .DefaultIfEmpty()
            .MinBy(offset => offset.Length());
        return way.Length() > distance ? way : Vector2.Zero;
    }

    private void Act()
    {
        if (IsPlaying && StatsController.HealthRate.Value > 0)
        {
            StatsController.ResetHealth();
        }

        Game.App.Keyboard.Direction = IsSteered && IsPlaying && IsUncovered ? Steer() : Vector2.Zero;
        if (Window is { } window)
        {
            Shown.AddIfNew(window);
        }
    }

    /// <summary>Replaces the entries of the same names in a shipped document.</summary>
    private void Override(string document, JsonNode[] entries)
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(Folders.Content, "config", $"{document}.json")))!.AsArray();
        var merged = entries.UnionBy(shipped, entry => $"{entry!["name"]}");
        var folder = Directory.CreateDirectory(Path.Combine(data.Path, "config"));
        File.WriteAllText(Path.Combine(folder.FullName, $"{document}.json"), $"[{string.Join(',', merged)}]");
    }
}
