/*
 * Breaks the game's files in many ways and checks the notice, the surviving progress and the bytes
 * left on disk. The constructor brings a new game to its start screen. The tests then save known
 * progress, stop the app, change a file and start again, mostly through SaveInMidRun, RestartWith
 * and Dismiss. The order matters, because a running app could write over the change. Whether the
 * gold equals SavedGold tells if the player's progress was read back.
 */
using System.Diagnostics;
using System.Text;

namespace Ostrel.Tests;

/// <summary>Whatever is wrong with a file, the player is told on screen and the file's content still exists afterwards.</summary>
public sealed class DamagedDataTests : IDisposable
{
    private const int SavedGold = 123_456;

    /// <summary>
    /// Cut in half, peppered with quotation marks at positions 13, 29, 45 and so on, or emptied.
    /// The override test uses the first entry by its index, so it has to stay the one that cuts.
    /// </summary>
    private static readonly Func<byte[], byte[]>[] Damages =
    [
        bytes => bytes[..(bytes.Length / 2)],
        bytes => [.. bytes.Select((value, index) => index % 16 == 13 ? (byte)'"' : value)],
        _ => [],
    ];

    private readonly GameDriver game = new();

    /// <summary>
    /// xUnit makes a new instance for each case, so every case has its own game. The folders exist
    /// up front because the settings used below point at them.
    /// </summary>
    public DamagedDataTests()
    {
        Directory.CreateDirectory(PathOf("shared"));
        Directory.CreateDirectory(PathOf("overrides"));
        game.Until("Start");
    }

    public static TheoryData<string> Documents => [.. RemoteConfigCache.DocumentNames];

    /// <summary>Each file that comes from outside, with what the player is told when it is no document at all.</summary>
    public static TheoryData<string, string, string?> FilesThatAreNoDocuments =>
    [
        .. from file in new (string Path, string? TextKey)[]
        {
            ("preferences.json", "dataProblemSave"),
            ("QZ_SAVE.dat", "dataProblemRunSave"),
            ("settings.json", "dataProblemSettings"),
            ("shared/astrid/game.save", "dataProblemCloud"),
            ("overrides/globals.json", "dataProblemOverrides"),

            // One player's damaged file must not spoil things for all, so nobody is bothered with it.
            ("shared/bjorn/score-test.json", null),
        }
        from kind in new[] { "huge", "endless", "pipe" }
        select (file.Path, kind, file.TextKey),
    ];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("preferences.json", "dataProblemSave", false)]
    [InlineData("QZ_SAVE.dat", "dataProblemRunSave", true)]
    [InlineData("settings.json", "dataProblemSettings", true)]
    [InlineData("shared/astrid/game.save", "dataProblemCloud", true)]
    public void ADamagedFileIsReportedAndKept(string file, string textKey, bool goldSurvives)
    {
        // The shared folder is set only when the file under test lies in it.
        var sharedFolder = file.StartsWith("shared") ? "shared" : "";
        SaveInMidRun($$"""{"sharedFolder": "{{sharedFolder}}", "playerName": "Astrid"}""");
        // SaveInMidRun has stopped the app by now, so these are the finished files of a real run.
        var sound = File.ReadAllBytes(PathOf(file));
        var damaged = Damages.Select(damage => damage(sound)).ToList();
        foreach (var bytes in damaged)
        {
            // Each damaged version goes in while the copies of earlier ones are still there, so
            // setting one aside must not overwrite another.
            RestartWith(file, bytes);
            Dismiss(textKey);
            // The gold is stored in preferences.json, so damage there costs it, while damage to
            // the other files must not.
            Assert.Equal(goldSurvives, GameController.Gold.Value == SavedGold);
        }

        // The settings are never written, so they stay in place and only the last version is left.
        game.App.Dispose();
        // The pattern also finds copies that carry something after the file's own name.
        var kept = Directory.GetFiles(game.App.DataFolder, file + "*").Select(File.ReadAllBytes);
        Assert.All(file == "settings.json" ? damaged[^1..] : damaged, bytes => Assert.Contains(bytes, kept));
    }

    [Theory]
    [MemberData(nameof(FilesThatAreNoDocuments))]
    public void AFileThatIsNoDocumentIsRefusedUnreadAndLeftAlone(string file, string kind, string? textKey)
    {
        // All the sources are switched on at once, so that whichever file is planted will be
        // looked at.
        const string Settings = """{"sharedFolder": "shared", "remoteConfigFolder": "overrides", "playerName": "Astrid", "leaderboardId": "test"}""";
        SaveInMidRun(Settings);
        // Nothing has made bjorn's folder yet, and neither a link nor a pipe can be created where
        // a file already exists.
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.Delete(PathOf(file));
        Plant(PathOf(file), kind);

        game.Restart();
        if (textKey is null)
        {
            game.Until("TabFight");
            // Without a notice to wait for, reaching the home screen with the saved gold shows
            // that the start was not held up.
            Assert.True(game.WaitFor(() => GameController.Gold.Value == SavedGold, 5));
        }
        else
        {
            Dismiss(textKey);
        }

        // What is refused stays as it was, perhaps under another name.
        game.App.Dispose();
        // The kinds are told apart by length and link target alone. Reading the contents would
        // hang on the pipe and never end on /dev/zero.
        var planted = Directory.GetFileSystemEntries(Path.GetDirectoryName(PathOf(file))!, Path.GetFileName(file) + "*")
            .Select(path => new FileInfo(path))
            .Where(entry => kind switch
            {
                "huge" => entry.Length == 1L << 30,
                "endless" => entry.LinkTarget == "/dev/zero",
                _ => entry.Length == 0 && entry.LinkTarget is null,
            });
        // Exactly one match means that the entry was neither deleted nor copied.
        Assert.Single(planted);
    }

    [Theory]
    [InlineData("sharedFolder")]
    [InlineData("remoteConfigFolder")]
    public void AFolderSettingThatIsNoPathIsReported(string setting)
    {
        GiveSavedGold();
        // The escape is valid JSON for a NUL character, which no path may contain. The settings
        // therefore parse, and the failure comes when the folder is used.
        RestartWith("settings.json", Encoding.UTF8.GetBytes($$"""{"{{setting}}": "a\u0000b"}"""));
        game.Until("StorageProblem", 5);
        Assert.Contains(setting, game.TextOf("ProblemDetails"));
        Dismiss("dataProblemSettings");
        Assert.Equal(SavedGold, GameController.Gold.Value);
    }

    [Fact]
    public void AReadOnlyDataFolderIsPlayedAndSaidToKeepNothing()
    {
        // The app is stopped before its data folder is swapped for the read-only disk.
        game.App.Dispose();
        using var disk = new SmallDisk(game.App.DataFolder);
        disk.MakeReadOnly();
        game.Restart();
        game.Until("StorageProblem", 5);
        Assert.Contains(Localization.Get("dataProblemWrite"), game.TextOf("StorageProblem"));
        game.Tap("ProblemDismiss");
        game.Until("TabFight", 5);
        // The disk is released when this method ends, before xUnit calls Dispose, so the app has
        // to be stopped here.
        game.App.Dispose();
    }

    [Theory]
    [InlineData("qzd")]
    [InlineData("inventory")]
    [InlineData("la_mano_de_dios")]
    [InlineData("purchase_history")]
    [InlineData("player_progression_buffs")]
    [InlineData("qz_dq")]
    public void ADamagedEntryIsReportedAndKeptAndSparesTheOthers(string key)
    {
        GiveSavedGold();
        // Losing the last five characters spoils this one entry, while preferences.json as a whole
        // stays sound.
        var damaged = PersistenceManager.Get(key)[..^5];
        PersistenceManager.Set(key, damaged);
        PersistenceManager.Save();

        game.Restart();

        game.Until("StorageProblem");
        // The details show the path of the kept copy broken over several lines, so the line breaks
        // are taken out before it is opened.
        Assert.Equal(damaged, File.ReadAllText(game.TextOf("ProblemDetails").Replace("\n", "")));
        Dismiss("dataProblemSave");
        // The gold is part of the inventory entry, so it is lost with that entry and with none of
        // the others.
        Assert.Equal(key != "inventory", GameController.Gold.Value == SavedGold);
    }

    [Fact]
    public void AnItemThatTheConfigurationNoLongerHasIsSetAsideAndKept()
    {
        var (inventory, economy) = (GameController.Inventory, Economy.DefaultInstance);
        var weapon = inventory.ItemInSlot(Definitions.SLOT_WEAPON)!;
        // Generated from a real definition and then renamed, the item is sound in every way except
        // that its definition cannot be found.
        var vanished = economy.GenerateItem(economy.GetItemDefinition(weapon.name));
        vanished.name = "gear_from_an_older_version";
        inventory.AddItem(vanished);
        inventory.EquipItem(vanished);
        GiveSavedGold();
        economy.SavePlayerInventory(inventory);
        // Read after the gold and the item are saved, so this is the complete entry that the next
        // start will load.
        var stored = PersistenceManager.Get("inventory");

        game.Restart();

        Dismiss("dataProblemSave");
        // The whole entry is kept as it was, not just the item that had to go.
        Assert.Equal(stored, File.ReadAllText(Directory.GetFiles(game.App.DataFolder, "unreadable-inventory-*").Single()));
        Assert.DoesNotContain(GameController.Inventory.items, item => item.name == vanished.name);
        // The former weapon is still owned but no longer worn, since the vanished one had taken
        // its slot.
        Assert.Contains(GameController.Inventory.items, item => item.id == weapon.id);
        Assert.Equal(SavedGold, GameController.Gold.Value);

        // Without a weapon worn, the fight asks for one instead of starting.
        game.Tap("TabFight");
        game.Tap("Start");
        game.Until("MessageBox");
    }

    [Theory]
    [InlineData("rarity", "Divine")]
    [InlineData("quest", "Reach the goal: 5")]
    public void ARarityOrQuestThatTheGameDoesNotKnowShowsASensibleTextAndIsLogged(string damage, string shown)
    {
        if (damage == "rarity")
        {
            // The number lies outside the known rarities. It is saved straight away so that the
            // restart has to read it back.
            GameController.Inventory.ItemInSlot(Definitions.SLOT_WEAPON)!.rarity = 12;
            Economy.DefaultInstance.SavePlayerInventory(GameController.Inventory);
        }
        else
        {
            var unknown = new SaveQuestProgress { Requirement = (QuestController.Requirement)99, Progress = new(0, 5) };
            // The quests are dated now because a new day would bring fresh ones and the unknown
            // one would not be shown.
            PersistenceManager.Set(QuestController.STORAGE_KEY, new SaveQuests { LastQuestDay = Time.Now.Ticks, Progress = [unknown] }.Encode());
            PersistenceManager.Save();
        }

        game.Restart();
        game.Until("Day1");
        game.Tap("Close");
        // The unknown quest is listed under its bare number, hence the label 99/Quest.
        var (label, taps) = damage == "rarity" ? ("Rarity", new[] { "TabEquipment", "Slot_weapon" }) : ("99/Quest", ["DailyQuests"]);
        foreach (var tap in taps)
        {
            game.Until(tap);
            game.Tap(tap);
        }

        game.Until(label);

        // The 5 in the quest's text is the target saved above, while the log has to name the
        // unknown number itself.
        Assert.Equal(shown, game.TextOf(label));
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(damage == "rarity" ? "12" : "99"));
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void ABrokenOverrideIsNamedAndCostsNoProgress(string document)
    {
        var file = $"overrides/{document}.json";
        // The damage is done to the shipped document, so the override is realistic up to the point
        // where it breaks off.
        var shipped = File.ReadAllBytes(game.App.Resources.PathOf($"config/{document}.json")!);
        SaveInMidRun("""{"remoteConfigFolder": "overrides"}""");
        RestartWith(file, Damages[0](shipped));
        game.Until("StorageProblem");
        // A file that is no JSON at all is reported and passed over, and the game still reaches
        // its home screen.
        Assert.Contains($"{document}.json", game.TextOf("ProblemDetails"));
        Dismiss("dataProblemOverrides");

        // Sound JSON of the wrong form gets as far as the game, which then must not touch the player's data.
        var isNeededByOthers = document is not ("globals" or "virtual_purchases" or "loot_tables" or "daily_quests");
        foreach (var json in isNeededByOthers ? ["{}", "[null]", "[]"] : new[] { "{}", "[null]" })
        {
            RestartWith(file, Encoding.UTF8.GetBytes(json));
            game.Until("MessageBox");
            Assert.Contains($"{document}.json", game.TextOf("Message"));
        }

        // With a sound override back in place, both the gold and the interrupted run are there, so
        // the failed starts in between wrote nothing over them.
        RestartWith(file, shipped);
        Assert.True(game.WaitFor(() => GameController.Gold.Value == SavedGold, 5));
        Assert.NotNull(SavegameController.CurrentSavegame);
    }

    [Theory]
    [InlineData("inventory_items", "[{'name':'x','stats':[{'value':1}]}]", "ItemStatDefinition has no \"name\"")]
    [InlineData("inventory_items", "[{'name':'x','properties':[{'value':'1'}]}]", "KeyValue has no \"name\"")]
    [InlineData("globals", "[{'name':'max_rarity','value':'4'},{'value':'1'}]", "Global has no \"name\"")]
    public void AnEconomyThatBreaksARuleStopsStartUpWithItsOwnMessage(string document, string json, string message)
    {
        // The override folder must be set in an earlier start, so that progress can be saved
        // before the bad document appears.
        RestartWith("settings.json", """{"remoteConfigFolder": "overrides"}"""u8.ToArray());
        game.Until("TabFight");
        GiveSavedGold();
        // Entries from the earlier starts are dropped, so that the first error below belongs to
        // the start being tested.
        game.Logged.Clear();

        // The cases are written with single quotes to be readable, and become proper JSON here.
        RestartWith($"overrides/{document}.json", Encoding.UTF8.GetBytes(json.Replace('\'', '"')));
        game.Until("MessageBox");
        // A second more gives a start that wrongly carries on the time to show its home screen.
        game.Wait(1);

        Assert.Contains(message, game.TextOf("Message"));
        Assert.False(game.IsVisible("TabFight"));
        var errors = game.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        // Exactly two errors are expected: the message by itself, and then the failed start with
        // the exception's type in front of the same message.
        Assert.Equal(message, errors[0]);
        Assert.StartsWith($"START-UP FAILED: System.IO.InvalidDataException: {message}", Assert.Single(errors[1..]));

        File.Delete(PathOf($"overrides/{document}.json"));
        game.Restart();
        Assert.True(game.WaitFor(() => GameController.Gold.Value == SavedGold, 5));
    }

    [Fact]
    public void AFailingWriteIsReportedOnceAndMadeUpFor()
    {
        // The new file cannot be renamed over a folder.
        File.Delete(PathOf("preferences.json"));
        var obstacle = Directory.CreateDirectory(PathOf("preferences.json"));
        GiveSavedGold();
        // The notice has to appear during play, as there is no restart between the failed write
        // and this line.
        Dismiss("dataProblemWrite");
        GiveSavedGold();
        game.Wait(1);
        Assert.False(game.IsVisible("StorageProblem"));

        obstacle.Delete();
        // While the folder was in the way the gold could not be stored. Finding it after the
        // restart shows that a later write made up for the failed one.
        game.Restart();
        Assert.True(game.WaitFor(() => GameController.Gold.Value == SavedGold, 5));
    }

    [Fact]
    public void ARunSaveThatCannotBeWrittenIsReportedOncePerCause()
    {
        // The run save cannot be renamed over a folder.
        var obstacle = Directory.CreateDirectory(PathOf(SavegameController.FILENAME));
        game.Tap("TabFight");
        game.Tap("Start");
        game.Until("Pause");
        game.Wait(3);
        // Losing focus makes the game save the run, which is how this test triggers each write.
        game.Blur();
        game.Until("StorageProblem", 5);
        Assert.Contains(Localization.Get("dataProblemRunWrite"), game.TextOf("StorageProblem"));
        Assert.Equal(PathOf(SavegameController.FILENAME), game.TextOf("ProblemDetails").Replace("\n", ""));
        game.Tap("ProblemDismiss");

        // The same failure again is not told again.
        game.Wait(1);
        game.Blur();
        game.Wait(1);
        Assert.False(game.IsVisible("StorageProblem"));
        // Both failures are in the log although the player was told once. The text after the colon
        // is the system's own.
        Assert.Equal(2, game.Logged.Count(entry => entry.Message.StartsWith("ERROR WRITING SAVEGAME: Is a directory")));

        // Once the way is clear the next save writes the run, and a failure after that is news again.
        obstacle.Delete();
        // This save succeeds and so ends the first failure. Without it, the failure below would
        // count as the same one and stay silent.
        game.Blur();
        Assert.True(File.Exists(PathOf(SavegameController.FILENAME)));
        File.Delete(PathOf(SavegameController.FILENAME));
        Directory.CreateDirectory(PathOf(SavegameController.FILENAME));
        game.Wait(1);
        game.Blur();
        game.Until("StorageProblem", 5);
    }

    /// <summary>
    /// Puts something at the path that a careless reader could not get through. The path must be
    /// free and its folder must exist.
    /// </summary>
    private static void Plant(string path, string kind)
    {
        switch (kind)
        {
            case "huge":
                // Sparse: it costs no disk.
                using (var file = File.Create(path))
                {
                    // One gibibyte, or 1,073,741,824 bytes, which is the length the caller looks
                    // for afterwards.
                    file.SetLength(1L << 30);
                }

                break;
            case "endless":
                // The device delivers zeros without end, so reading to the end of the file would
                // never finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // Opening a pipe for reading blocks until someone writes to it, and nobody does.
                // The wait makes sure that the pipe exists before the game starts.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
        }
    }

    /// <summary>
    /// Adds the difference, so the balance ends at SavedGold whatever it was: with 200 gold,
    /// 123,256 are added. A second call adds zero.
    /// </summary>
    private static void GiveSavedGold() =>
        GameController.ChangeFunds(Definitions.CURRENCY_GOLD, SavedGold - GameController.Gold.Value);

    private string PathOf(string file) => Path.Combine(game.App.DataFolder, file);

    /// <summary>
    /// Starts a run under the given settings and stops the app in the middle of it. Afterwards the
    /// preferences, the run save and, if a shared folder is set, the shared save are on disk, and
    /// no app is running to change them.
    /// </summary>
    private void SaveInMidRun(string settings)
    {
        RestartWith("settings.json", Encoding.UTF8.GetBytes(settings));
        game.Until("TabFight");
        game.Tap("TabFight");
        game.Tap("Start");
        game.Until("Pause");
        // The gold is given once the run has begun, and the short wait lets frames pass before the
        // app stops.
        GiveSavedGold();
        game.Wait(0.5f);
        game.App.Dispose();
    }

    /// <summary>
    /// The app is stopped first, since it may write its files on the way out and would undo the
    /// change. The file's folder must already exist.
    /// </summary>
    private void RestartWith(string file, byte[] bytes)
    {
        game.App.Dispose();
        File.WriteAllBytes(PathOf(file), bytes);
        game.Restart();
    }

    private void Dismiss(string textKey)
    {
        game.Until("StorageProblem", 5);
        // Waiting for the home screen as well shows that the problem is reported without keeping
        // the player out of the game.
        game.Until("TabFight", 5);
        // The notice may hold more than this one text, so it is searched rather than compared.
        Assert.Contains(Localization.Get(textKey), game.TextOf("StorageProblem"));
        game.Tap("ProblemDismiss");
    }
}
