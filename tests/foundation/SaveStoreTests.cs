/*
 * Checks that PersistenceManager loses no progress between its local copy in the preferences, a
 * cloud copy and the disk beneath. Arrange sets up both copies with their play times, Load offers
 * the fake cloud and lets the choice between them play out, and LoadLocally does without a cloud.
 * Save changes the single key "k", so one word tells which state survived. The cloud object lives
 * outside the app and keeps its content through Restart, which also shows what quitting writes.
 */
namespace Ostrel.Tests;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TestApp app = TestApp.Create();
    private readonly FakeCloud cloud = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheLocalFormKeepsKeyOrderAndWholeSecondsAndACleanSaveIsSilent()
    {
        var saves = 0;
        // 2.9 s are stored as two whole seconds, which is 20000000 ticks of 100 ns.
        app.Run(2.9f);
        PersistenceManager.Set("b", "1");
        PersistenceManager.Set("a", "\"2\"");
        PersistenceManager.Save(() => saves++);
        // Setting a key to the value it already has leaves nothing to save, so the second callback
        // must not run and the count stays at 1.
        PersistenceManager.Set("b", "1");
        PersistenceManager.Save(() => saves++);
        app.Restart();

        Assert.Equal(1, saves);
        Assert.Equal("""{"m_Keys":["b","a"],"m_Values":["1","\"2\""]}""", app.App.Preferences.GetString("game"));
        Assert.Equal("20000000", app.App.Preferences.GetString("total_time_played"));
    }

    [Theory]
    [InlineData(2, 1, "local")]
    [InlineData(1, 1, "cloud")]
    [InlineData(1, 2, "cloud")]
    public void TheLongerPlayTimeWinsAndTheCloudWinsATie(int localHours, int cloudHours, string winner)
    {
        Arrange(StoreText("local"), localHours, StoreText("cloud"), cloudHours);
        Assert.Equal(winner, Load());
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"m_Keys":["k","extra"],"m_Values":["x"]}""")]
    public void AnUnreadableSourceIsKeptAndTheOtherOneIsUsed(string damaged)
    {
        // The damaged copy has the longer play time and would win if it could be read. The second
        // half swaps the sides, so two kept files are expected at the end.
        Arrange(damaged, 2, StoreText("cloud"), 1);
        Assert.Equal("cloud", Load());
        app.Restart();
        Arrange(StoreText("local"), 1, damaged, 2);
        Assert.Equal("local", Load());

        Assert.Equal([damaged, damaged], Directory.GetFiles(app.App.DataFolder, "unreadable-*").Select(File.ReadAllText));
    }

    /// <summary>
    /// The local times are no number, a fraction, too large for a long, and the largest long; the
    /// cloud times are the largest long and a negative one. In each row the side with the
    /// believable time wins, even with a single tick against it.
    /// </summary>
    [Theory]
    [InlineData("x", 1, "cloud")]
    [InlineData("1.5e9", 1, "cloud")]
    [InlineData("99999999999999999999", 1, "cloud")]
    [InlineData("9223372036854775807", 1, "cloud")]
    [InlineData("36000000000", long.MaxValue, "local")]
    [InlineData("36000000000", -1, "local")]
    public void AChoiceThatRestsOnAnUnreadablePlayTimeKeepsTheOtherCopyAndSavingGoesOn(
        string localTicks, long cloudTicks, string winner)
    {
        app.App.Preferences.SetString("game", StoreText("local"));
        app.App.Preferences.SetString("total_time_played", localTicks);
        (cloud.Text, cloud.Played) = (StoreText("cloud"), new TimeSpan(cloudTicks));

        Assert.Equal(winner, Load());
        var problem = StorageProblems.TakeNext();
        Assert.Equal(StorageProblemKind.UndecidedCopies, problem?.Kind);
        var loser = winner == "local" ? "cloud" : "local";
        // Details names the file that holds the losing copy, so the player can still get it back.
        Assert.Equal(StoreText(loser), File.ReadAllText(Assert.Single(problem!.Details)));

        Save("later");
        app.Run(1);
        Assert.Equal(StoreText("later"), cloud.Text);
        // The bad play time must not be carried into the new cloud copy, where it would spoil the
        // next comparison.
        Assert.InRange(cloud.Played, TimeSpan.Zero, TimeSpan.FromHours(2));

        // Once settled, the choice is not put to the player again.
        app.Restart();
        Assert.Equal("later", Load());
        Assert.Null(StorageProblems.TakeNext());
    }

    /// <summary>
    /// With a minute played, an entry that is missing, empty, spelled with another case or doubled
    /// with a different value counts as damage. Doubling the same value does not, nor does an empty
    /// player_progression_buffs. The last row has no play time, so its missing entries are no loss.
    /// </summary>
    [Theory]
    [InlineData("qzd,qz_dq,la_mano_de_dios,purchase_history", 1, true)]
    [InlineData("qzd,qz_dq,inventory=,la_mano_de_dios,purchase_history", 1, true)]
    [InlineData("qzd,qz_dq,Inventory,la_mano_de_dios,purchase_history", 1, true)]
    [InlineData("qzd,qz_dq,inventory,la_mano_de_dios,purchase_history,inventory=", 1, true)]
    [InlineData("qzd,qz_dq,inventory,la_mano_de_dios,purchase_history,inventory", 1, false)]
    [InlineData("qzd,qz_dq,inventory,la_mano_de_dios,purchase_history,player_progression_buffs=", 1, false)]
    [InlineData("QZ_SAVE.dat=,qzd", 0, false)]
    public void ALostOrDoubledEntryOfAnEstablishedPlayerIsReportedAndTheStoreKept(
        string entries, int playedMinutes, bool isDamage)
    {
        // "key" stores "key's value", and "key=" stores nothing.
        var pairs = entries.Split(',').Select(entry => entry.EndsWith('=') ? (entry[..^1], "") : (entry, entry + "'s value"));
        var text = Json.Serialize(new PersistenceManager.SerializedData
        {
            m_Keys = [.. pairs.Select(pair => pair.Item1)],
            m_Values = [.. pairs.Select(pair => pair.Item2)],
        });
        app.App.Preferences.SetString("game", text);
        app.App.Preferences.SetString("total_time_played", $"{playedMinutes * TimeSpan.TicksPerMinute}");

        PersistenceManager.Load();
        app.Step();

        var problem = StorageProblems.TakeNext();
        // The pattern is false for null as well as for another kind, so one line covers both
        // outcomes.
        Assert.Equal(isDamage, problem is { Kind: StorageProblemKind.UnreadableSave });
        if (isDamage)
        {
            Assert.Equal(text, File.ReadAllText(Assert.Single(problem!.Details)));
        }

        Assert.Equal(entries.Contains("qzd") ? "qzd's value" : "", PersistenceManager.Get("qzd"));
        // The commas on both sides match only an entry that has a value. In the fourth row a
        // filled entry is followed by an empty one, and the filled one must win.
        Assert.Equal(entries.Contains(",inventory,") ? "inventory's value" : "", PersistenceManager.Get("inventory"));
    }

    [Theory]
    [InlineData("open")]
    [InlineData("read")]
    public void ACloudCopyThatCouldNotBeLoadedSurvivesUntilTheNextStart(string step)
    {
        Arrange(StoreText("local"), 1, StoreText("cloud"), 2);
        cloud.FailingStep = step;
        Assert.Equal("local", Load());

        cloud.FailingStep = null;
        // Saving works again by now, but the cloud copy was never seen in this session. Writing
        // "start-up" over it would lose two hours of play, so it has to wait for the next start,
        // where its longer time wins.
        Save("start-up");
        app.Run(1);
        app.Restart();
        Assert.Equal("cloud", Load());
    }

    [Fact]
    public void AChangeDuringACloudWriteIsWrittenAfterIt()
    {
        Load();
        Save("first");
        // One frame is too short for the first write, whose opening and commit each answer a frame
        // later, so the second save falls into the middle of it.
        app.Step();
        Save("second");
        app.Run(1);

        Assert.Equal(StoreText("second"), cloud.Text);
        // Once the cloud holds the newest state, no local copy is left to compete with it.
        Assert.Equal("", app.App.Preferences.GetString("game"));
    }

    [Theory]
    [InlineData("commit", 5)]
    [InlineData("open", 5)]
    [InlineData(null, 0)]
    [InlineData(null, 1)]
    public void ACloudWriteThatFailsOrIsCutShortByQuittingLosesNothing(string? failingStep, int framesLeft)
    {
        Load();
        Save("first");
        // Five frames let the first write finish, so that only the second one meets the failure or
        // the early quit.
        app.Step(5);
        cloud.FailingStep = failingStep;
        Save("second");
        app.Step(framesLeft);
        app.Restart();

        cloud.FailingStep = null;
        // The cloud still holds "first" where the write failed, so "second" can only come from a
        // local copy that was kept.
        Assert.Equal("second", Load());
    }

    [Fact]
    public void AFailedLocalWriteKeepsTheOldFileAndIsRetriedAtTheNextSave()
    {
        var file = Path.Combine(app.App.DataFolder, "preferences.json");
        using var disk = new SmallDisk(app.App.DataFolder);
        Save("old");
        disk.MakeReadOnly();
        Save("new");
        // The write runs apart from the game's frames, and this step lets its failure be reported.
        app.Step();
        Assert.Contains("old", File.ReadAllText(file));
        Assert.Contains(app.Logged, entry => entry.Level == LogLevel.Error);

        disk.MakeWritable();
        // Nothing was changed since the failure, so this save writes only if the failed state
        // still counts as unsaved.
        PersistenceManager.Save();
        Assert.Contains("new", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("half a temporary file", "old")]
    [InlineData("a whole temporary file", "old")]
    [InlineData("a renamed file", "new")]
    public void AWriteCutShortAtAnyStepLeavesTheOldStateOrTheNew(string leftOver, string expected)
    {
        var file = Path.Combine(app.App.DataFolder, "preferences.json");
        Save("old");
        var old = File.ReadAllBytes(file);
        Save("new");
        var written = File.ReadAllBytes(file);
        // This first restart settles outstanding writes, so that the next one reads the files laid
        // out below.
        app.Restart();

        // What a crash at that step leaves on the disk.
        File.WriteAllBytes(file, leftOver == "a renamed file" ? written : old);
        if (leftOver != "a renamed file")
        {
            File.WriteAllBytes(file + ".tmp", leftOver == "a whole temporary file" ? written : written[..(written.Length / 2)]);
        }

        app.Restart();
        Assert.Equal(expected, LoadLocally());
        // A leftover temporary file must not get in the way of the next write either.
        Save("later");
        app.Restart();
        Assert.Equal("later", LoadLocally());
    }

    [Fact]
    public void AFullDiskKeepsTheOldState()
    {
        using var disk = new SmallDisk(app.App.DataFolder, kilobytes: 256);
        Save("old");
        disk.Fill();
        Save("new");
        app.Step();
        Assert.Contains(app.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("space"));
        // No half-written temporary file may stay behind and take up space; the names are sorted
        // because the folder's order is not fixed.
        Assert.Equal(["filler", "preferences.json"], Directory.GetFiles(app.App.DataFolder).Select(Path.GetFileName).Order());

        app.Restart();
        Assert.Equal("old", LoadLocally());
    }

    [Fact]
    public void SavingDoesNotWaitForABusyDiskAndQuittingDoes()
    {
        // The disk stays busy until the test frees it, however long the frames take on a loaded machine.
        using var diskIsFree = new ManualResetEventSlim();
        using var realTime = TestApp.Create(options => options with { StartTime = null });
        // Occupies the disk queue with a job that ends only when the event is set, so the saves
        // below have to wait behind it.
        realTime.App.Disk.Run(() => diskIsFree.Wait(Timeout.Infinite), _ => { });
        try
        {
            for (var i = 1; i <= 50; i++)
            {
                Save($"{i}");
                realTime.Step();
            }

            // Reaching this line shows that no save waited, since the loop would otherwise hang;
            // the missing file shows that the disk was really busy.
            Assert.False(File.Exists(Path.Combine(realTime.App.DataFolder, "preferences.json")));
        }
        finally
        {
            // Set even when an assertion fails, because closing the app waits for the disk and
            // would never return.
            diskIsFree.Set();
        }

        realTime.Restart();
        // Quitting waited for the queue, and the last of the 50 states is the one on disk.
        Assert.Equal(StoreText("50"), realTime.App.Preferences.GetString("game"));
    }

    private static string StoreText(string value) => $$"""{"m_Keys":["k"],"m_Values":["{{value}}"]}""";

    private static void Save(string value)
    {
        PersistenceManager.Set("k", value);
        PersistenceManager.Save();
    }

    private void Arrange(string localText, int localHours, string cloudText, int cloudHours)
    {
        app.App.Preferences.SetString("game", localText);
        app.App.Preferences.SetString("total_time_played", $"{localHours * TimeSpan.TicksPerHour}");
        (cloud.Text, cloud.Played) = (cloudText, TimeSpan.FromHours(cloudHours));
    }

    private string LoadLocally()
    {
        PersistenceManager.Load();
        app.Step();
        return PersistenceManager.Get("k");
    }

    private string Load()
    {
        // Counts the callbacks, since a load must report back exactly once, also when the cloud
        // fails.
        var answers = 0;
        app.App.Provide<IGameServices>(cloud);
        PersistenceManager.Load(() => answers++);
        // Opening and reading answer one frame apart, so five frames are enough for the choice to
        // be made.
        app.Step(5);
        Assert.Equal(1, answers);
        return PersistenceManager.Get("k");
    }
}
