using System.Text.Json.Nodes;

namespace Ostrel.Tests;

[CollectionDefinition(nameof(FightGarbageTests), DisableParallelization = true)]
public sealed class FightGarbageCollection;

/// <summary>
/// Counts what a fight's frames allocate on the game's thread, apart from the entity systems: input, the objects'
/// hooks, streams, timers, tweens and routines, and the end of the frame.
/// </summary>
[Collection(nameof(FightGarbageTests))]
public sealed class FightGarbageTests : IDisposable
{
    // A first level of one wave of a growing horde, where neither experience nor a portal breaks off the fight. A level
    // takes a million experience, every one alike.
    private const string Waves = """
        {"name": "run_01", "durations": [600], "types": ["NoBoss"], "waves": [
          {"launchTimer": 0, "waveClass": "DEFAULT", "enemyType": "gnawer", "amountPerSpawn": 3, "maxCount": 120,
           "spawnInterval": 0.5, "launchSegments": "0:360", "hpFactor": 0.5}]}
        """;

    private const string Globals = """
        {"name": "required_xp_base", "value": "1000000"}, {"name": "required_xp_exponent", "value": "0"},
        {"name": "zyphel_first_portal_cooldown", "value": "1000"}
        """;

    private readonly TempFolder data = new();
    private readonly GameDriver game;
    private readonly Bot bot;
    private readonly WorldBytes world = new();
    private readonly Image shortcutIcon;

    public FightGarbageTests()
    {
        File.WriteAllText(Path.Combine(data.Path, "settings.json"), """{"remoteConfigFolder": "config"}""");
        Override("waves", Waves);
        Override("globals", Globals);
        game = new GameDriver(options => options with { DataFolder = data.Path });
        bot = new Bot(game);
        game.Until("Start");

        // Behind the run, the fight tab's shortcut to the daily reward calls attention every few seconds with a shake.
        var shortcut = (ShortcutButton)game.Find("DailyRewards")!;
        shortcutIcon = shortcut.Face.FindAll<Image>().Single(image => image.SpriteName == "home_daily");
        bot.Start(1);
        game.Until("Pause");
        Loadout.MakeHeroHardy();
        game.App.World.Systems.Insert(0, world.Starts);
        game.App.World.Systems.Add(world.Ends);
    }

    public void Dispose()
    {
        game.Dispose();
        data.Dispose();
    }

    [Fact]
    public void OutsideTheEntitySystemsTheFightsFramesMakeNoGarbage()
    {
        Play(seconds: 20);
        var (frames, shaken, bytes) = Play(seconds: 20);

        Assert.True(frames > 1000);
        Assert.True(shaken > 20);
        Assert.Empty(bytes);
    }

    [Fact]
    public void NeitherDoTheFramesAroundALevelUp()
    {
        // The first level-up of a run is the first to build and close the choice, as long before the busiest fight.
        Play(seconds: 20);
        GameController.ChangeFunds(Definitions.CURRENCY_XP, 1_000_000, saveInventory: false);
        Play(seconds: 10);
        var level = GameController.XPLevel.Value;
        GameController.ChangeFunds(Definitions.CURRENCY_XP, 1_000_000, saveInventory: false);
        var (frames, _, bytes) = Play(seconds: 10);

        Assert.True(GameController.XPLevel.Value > level);
        Assert.True(frames > 300);
        Assert.Empty(bytes);
    }

    /// <summary>
    /// Plays on, and lists the frames that end unpaused and made garbage, with what they made. Also counts the frames on
    /// which the shortcut's icon is out of its place.
    /// </summary>
    private (int Frames, int Shaken, List<(int Frame, long Bytes)> Bytes) Play(float seconds)
    {
        List<(int, long)> made = [];
        var (frames, shaken) = (0, 0);
        for (var frame = 0; frame < seconds / GameDriver.FrameTime && GameController.IsPlaying; frame++)
        {
            bot.Decide();

            var wasPaused = GameController.IsPaused;
            world.Bytes = 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before - world.Bytes;
            shaken += shortcutIcon.AnchoredPosition == Vector2.Zero ? 0 : 1;
            if (GameController.IsPaused && !wasPaused)
            {
                FinishCollecting();
            }

            if (!GameController.IsPaused)
            {
                frames++;
                if (bytes != 0)
                {
                    made.Add((frame, bytes));
                }
            }
        }

        return (frames, shaken, made);
    }

    /// <summary>
    /// A window that opens starts a full collection beside the frames that follow. On a busy machine it may still run when
    /// play goes on, and charge a frame with bytes that the game did not ask for; so while play is paused, the collection
    /// is waited for.
    /// </summary>
    private static void FinishCollecting()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Replaces the entries of the same names in a shipped document.</summary>
    private void Override(string document, string entries)
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(Folders.Content, "config", $"{document}.json")))!.AsArray();
        var merged = JsonNode.Parse($"[{entries}]")!.AsArray().UnionBy(shipped, entry => $"{entry!["name"]}");
        var folder = Directory.CreateDirectory(Path.Combine(data.Path, "config"));
        File.WriteAllText(Path.Combine(folder.FullName, $"{document}.json"), $"[{string.Join(',', merged)}]");
    }

    /// <summary>Two systems that stand first and last, and take what lies between them out of the count.</summary>
    private sealed class WorldBytes
    {
        private long startedAt;

        public WorldBytes() => (Starts, Ends) = (new Mark(() => startedAt = Now()), new Mark(() => Bytes += Now() - startedAt));

        public IEntitySystem Starts { get; }

        public IEntitySystem Ends { get; }

        public long Bytes { get; set; }

        private static long Now() => GC.GetAllocatedBytesForCurrentThread();

        private sealed class Mark(Action update) : IEntitySystem
        {
            public void Update() => update();
        }
    }
}
