/*
 * Boots the game on JSON files written to a temporary folder, and offers shortcuts to play a run
 * up to a certain point. The constructor writes the globals and documents, creates the app on that
 * folder and boots it; Start then begins a level, and RunUntil steps frame by frame until
 * something has happened. Windows pause a run, so helpers such as PlayUntilBoss close them on the
 * way. A document changed with Write takes effect after Restart. Dispose ends the app and then
 * removes the folder.
 */
namespace Ostrel.Tests;

/// <summary>
/// Run control booted on a tiny configuration and without the simulation, whose reports the tests make themselves.
/// The first level is 16 by 32 and has a wave of 3 s, a wave of 3 s that ends with a boss, and a last wave of 2 s.
/// </summary>
public sealed class RunFixture : IDisposable
{
    /// <summary>
    /// The keys are paths in the content folder without their extension. Entries refer to each
    /// other by name, so a renamed one has to change everywhere, and config/ids must list the names
    /// that need a type id. The first level gives sizeZ as 30 but is played 32 deep, and the tests
    /// of camera and cage count on that. It costs 5 of the 30 energy.
    /// </summary>
    private static readonly Dictionary<string, string> Documents = new()
    {
        ["config/ids"] = """
            ["hero", "fence", "crate", "ogre", "sword", "sword_1", "shard", "coin", "gem", "ghost_bolt", "portal_blast",
             "zyphel_ghost_explosion", "boss_placement", "prize"]
            """,
        ["config/currencies"] = """
            [{"name": "xp", "transient": true}, {"name": "gold"}, {"name": "gems"}, {"name": "metaXP"},
             {"name": "energy", "initial_balance": 30}, {"name": "zyphel_spawns"}]
            """,
        ["config/inventory_items"] = """
            [{"name": "sword", "type": "equipment", "sub_type": "weapon", "slot": "weapon", "reference": "swords"},
             {"name": "sword_1", "type": "auxilliary_weapon", "sub_type": "melee", "unique_group": "swords",
              "level": 1, "transient": true},
             {"name": "ghost_bolt", "type": "ghost_weapon", "sub_type": "ghost_weapon", "transient": true},
             {"name": "portal_blast", "type": "helper_weapon", "sub_type": "explosion"},
             {"name": "zyphel_ghost_explosion", "type": "helper_weapon", "sub_type": "explosion"},
             {"name": "shard", "type": "currency", "sub_type": "xp", "stats": [{"name": "amount", "value": 25}]},
             {"name": "coin", "type": "currency", "sub_type": "gold", "stats": [{"name": "amount", "value": 5}]},
             {"name": "gem", "type": "currency", "sub_type": "gems", "stats": [{"name": "amount", "value": 2}]},
             {"name": "charge", "type": "currency", "sub_type": "zyphel_spawns", "stats": [{"name": "amount", "value": 1}]}]
            """,
        ["config/virtual_purchases"] = "[]",
        ["config/loot_tables"] = """
            [{"name": "prize", "amount_of_items_chances": [{"amount": 1, "chance": 1}],
              "drop_chances": [{"name": "gems", "min_amount": 40, "max_amount": 40, "chance": 1}]}]
            """,
        ["config/daily_quests"] = "[]",
        ["config/enemies"] = """[{"name": "fence", "radiusUnits": 0.5}, {"name": "crate", "radiusUnits": 0.5}]""",
        ["config/bosses"] = """
            [{"name": "ogre", "cageShape": "RECTANGLE", "cageWidth": 10, "cageHeight": 6, "hitPoints": 1000, "cameraSize": 9}]
            """,
        ["config/waves"] = """
            [{"name": "short", "durations": [3, 3, 2], "types": ["NoBossNoFinish", "Boss", "NoBoss"],
              "waves": [{"launchTimer": 6, "waveClass": "BOSS", "enemyType": "ogre", "amountPerSpawn": 1, "maxCount": 1}]},
             {"name": "long", "durations": [300], "types": ["NoBoss"]}]
            """,
        ["config/realms"] = """[{"name": "meadow", "crateEnemyId": "crate", "fenceEnemyId": "fence"}]""",
        ["config/levels"] = """
            [{"name": "first", "realm": "meadow", "runId": "short", "energyCosts": 5, "sizeX": 16, "sizeZ": 30,
              "floorId": "grass", "borderId": "hedge", "initialShardsCount": 3, "lootTableId": "prize"},
             {"name": "open", "realm": "meadow", "runId": "long", "floorId": "grass",
              "hasCrates": 1, "crateDistance": 4, "crateProbability": 1}]
            """,
        ["config/characters"] = """
            [{"name": "hero", "hitPoints": 100, "attackDamage": 10, "movementSpeed": 3, "mainWeapon": "sword"}]
            """,
        ["templates/tilesets"] = """
            [{"name": "floors_borders/grass", "tileSize": 2, "numCells": 4},
             {"name": "floors_borders/hedge", "sideTileVariants": 1}]
            """,
    };

    /// <summary>
    /// Defaults that a test can override by name. With the base of 10 and the exponent of 1.5, the
    /// first level needs 10 xp and the second 10 * 2^1.5 = 28.28, cut to 28.
    /// </summary>
    private static readonly (string Name, string Value)[] Globals =
    [
        ("required_xp_base", "10"), ("required_xp_exponent", "1.5"), ("meta_xp_level_cap", "2"), ("required_xp_level_2", "1000"),
        ("metaXpBossKilled", "7"), ("knockback_time", "0.5"), ("zyphel_portal_cooldown", "2"), ("zyphel_summon_time", "1"),
    ];

    private readonly TempFolder content = new();

    public RunFixture(params (string Name, string Value)[] globals)
    {
        // DistinctBy keeps the first entry of a name, so the values of the test have to stand
        // before the defaults.
        var entries = globals.Concat(Globals).DistinctBy(entry => entry.Name)
            .Select(entry => $$"""{"name": "{{entry.Name}}", "value": "{{entry.Value}}"}""");
        Write("config/globals", $"[{string.Join(',', entries)}]");
        foreach (var (name, json) in Documents)
        {
            Write(name, json);
        }

        CopyShipped("settings.json");
        CopyShipped("texts/Ostrel_texts.tsv");
        // The files must be complete by now, because creating and booting the app reads them.
        App = TestApp.Create(options => options with { ContentFolder = content.Path });
        Boot();
    }

    public TestApp App { get; }

    /// <summary>
    /// Null when no window is open.
    /// </summary>
    public static UIWindow? Window => UIController.CurrentModalView.Value;

    public static int Balance(string currency) => GameController.Inventory.GetBalance(currency);

    /// <summary>
    /// Acts as if the hero had picked the item up, without an item lying on the ground.
    /// </summary>
    public static void Collect(string item) => GameController.ProcessItem(Economy.DefaultInstance.GenerateItem(item), true);

    public void Write(string document, string json) => File.WriteAllText(PathOf(document + ".json"), json);

    /// <summary>
    /// The level is a position in config/levels: 0 is bounded and has the boss, and 1 is open with
    /// a single wave of 300 s, which suits tests that no wave end may disturb.
    /// </summary>
    public void Start(int level = 0)
    {
        LevelController.SelectLevel(level);
        GameController.StartGame(false);
    }

    /// <summary>Closes the game, which counts as losing the focus, and starts it again.</summary>
    public void Restart()
    {
        App.Restart();
        // The restarted app needs its controllers again, just as after the first start.
        Boot();
    }

    /// <summary>
    /// Answers the window shown after the start by its first button, then waits until the game is
    /// on screen and the countdown before play has run out. Fails if no window is open.
    /// </summary>
    public void RestartAndResume()
    {
        Restart();
        App.Step(2);
        ((Button)Window!.FindAll<Element>().Single(element => element.Name == "Button0")).Clicked!();
        RunUntil(() => UIController.CurrentState == UIController.UIState.INGAME);
        // Gives the countdown two frames to appear. Otherwise the wait below could find it not yet
        // shown and end at once.
        App.Step(2);
        RunUntil(() => !GameController.ShowSavegameCountdown.Value);
    }

    /// <summary>Returns the seconds that it took.</summary>
    public float RunUntil(Func<bool> condition)
    {
        var frames = 0;
        // The condition is tested before the first step, so one that already holds returns 0 and
        // moves no time.
        for (; !condition(); frames++)
        {
            // Counts simulated seconds, so a condition that cannot come true fails the test and
            // does not hang it.
            Assert.True(frames < 30 / TestApp.FrameTime, "The condition did not come true in 30 s.");
            App.Step();
        }

        return frames * TestApp.FrameTime;
    }

    public void CloseWhenOpen<T>() where T : UIWindow
    {
        RunUntil(() => Window is T);
        // The two frames after hiding let the game react, for instance by going on with the run or
        // opening the next window.
        UIController.HideModal(true);
        App.Step(2);
    }

    /// <summary>
    /// Plays the first wave of 3 s, closes its results and waits through the second wave for the
    /// boss. Other windows are not closed, so a test must not collect enough xp for an upgrade
    /// before.
    /// </summary>
    public void PlayUntilBoss(GameController.BossState state)
    {
        Start();
        CloseWhenOpen<WaveResultsWindow>();
        RunUntil(() => GameController.CurrentBossState.Value == state);
    }

    public void Dispose()
    {
        // The app goes first, as it works on the folder that is deleted next.
        App.Dispose();
        content.Dispose();
    }

    private void Boot()
    {
        OstrelGame.CreateControllers();
        // Half a second lets the start finish before a test looks at anything.
        App.Run(0.5f);
    }

    private void CopyShipped(string file)
    {
        var shipped = Path.Combine(Folders.Content, file);
        // If there is no shipped file, a table with just a header row is written, so that the file
        // exists in both cases.
        File.WriteAllText(PathOf(file), File.Exists(shipped) ? File.ReadAllText(shipped) : "\nkey\ten-US\n");
    }

    private string PathOf(string file)
    {
        var path = Path.Combine(content.Path, file);
        // Document names contain folders, and writing a file does not create them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
