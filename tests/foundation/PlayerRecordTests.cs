/*
 * Checks the player's record that DataController keeps as Base64-coded JSON in PersistenceManager
 * under one key. The constructor initializes a new player in a fresh app, and ComeBackAfter moves
 * the clock and restarts, so that a test sees what survives. Tests of odd records write the stored
 * text themselves and call Initialize again to have it read.
 */
using System.Text;

namespace Ostrel.Tests;

public sealed class PlayerRecordTests : IDisposable
{
    private readonly TestApp app = TestApp.Create();

    public PlayerRecordTests() => DataController.Initialize();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ANewPlayersRecordHasItsStoredForm()
    {
        DataController.SubmitLevelTime("fen", 50);
        // The shorter second time must not replace the first: the expected record still says 50
        // seconds.
        DataController.SubmitLevelTime("fen", 40);

        // Compared as text, so the names and order of the fields count as well as their values.
        // The line breaks are only for reading and are removed before the comparison.
        var expected = $$"""
            {"lastEnergyPurchase":0,"energyPurchasesGold":0,"energyPurchasesAd":0,"energyRefillTime":0,
            "levelScores":[{"levelName":"fen","seconds":50}],"maxWonLevelIndex":-1,"waveCheckpoint":0,"soundVolume":1,
            "musicVolume":1,"isBatterySaveMode":false,"useVibration":true,"lastFocusedLevelIndex":0,"score":0,
            "allowAnalytics":true,"hasPurchasedProduct":false,"lastPlayedLevel":0,"lastLoginTime":{{TestApp.StartTime.Ticks}},
            "consecutiveLogins":0,"claimedRewards":0,"hasSeenReview":false,"startedRuns":0,"encounteredBosses":0,
            "firstButtonPressed":false,"tutorialSteps":[],"tutorialStates":[],"hasEnteredLevel":false}
            """;
        var stored = Encoding.UTF8.GetString(Convert.FromBase64String(PersistenceManager.Get("qzd")));
        Assert.Equal(expected.Replace("\n", ""), stored);
        Assert.True(DataController.IsFirstSession);
    }

    [Fact]
    public void SettingsAreAppliedAgainAtTheNextStart()
    {
        DataController.MusicVolume = 0.5f;
        DataController.UseBatterySaveMode = true;
        DataController.AllowAnalytics = false;
        ComeBackAfter(days: 0);

        // Half volume in decibels is 20 · log10(0.5), about -6.02.
        Assert.Equal(-6.02f, app.App.Mixer.GetParameter("MusicVolume"), 0.01f);
        Assert.Equal(30, app.App.TargetFrameRate);
        Assert.False(DataController.AllowAnalytics);
        Assert.False(DataController.IsFirstSession);
    }

    /// <summary>
    /// Coming back the same day or with the clock set back keeps the streak, and each next day adds
    /// one. After day 7 it starts over at 1 and the claims are cleared; a gap of two days does the
    /// same. 366 days can fall on the following day of the next year, which must not pass for
    /// tomorrow.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 1, true)]
    [InlineData(new[] { 1, -3 }, 2, true)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, 7, true)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1 }, 1, false)]
    [InlineData(new[] { 1, 2 }, 1, false)]
    [InlineData(new[] { 366 }, 1, false)]
    public void TheLoginStreakFollowsTheCalendar(int[] absences, int loginDay, bool firstRewardStaysClaimed)
    {
        DataController.ClaimDailyReward(0);
        foreach (var days in absences)
        {
            ComeBackAfter(days);
        }

        Assert.Equal(loginDay, DataController.GetLoginDay());
        Assert.Equal(firstRewardStaysClaimed, DataController.WasRewardClaimed(0));
        // Only day 1 with its reward still claimed leaves nothing to collect; a later day or
        // cleared claims leave something.
        Assert.Equal(loginDay > 1 || !firstRewardStaysClaimed, DataController.HasUnclaimedRewards());
    }

    [Fact]
    public void EnergyPurchasesAreCountedPerDay()
    {
        DataController.PurchaseEnergy(1);
        DataController.PurchaseEnergy(1);
        Assert.Equal(2, DataController.GetEnergyPurchaseCount(1));

        ComeBackAfter(days: 1);
        // Buying the other kind on the new day must also clear yesterday's count of 2 for kind 1.
        DataController.PurchaseEnergy(0);
        Assert.Equal((1, 0), (DataController.GetEnergyPurchaseCount(0), DataController.GetEnergyPurchaseCount(1)));
    }

    /// <summary>
    /// The first record can be read but lacks the key, so the level is 0 and no copy is made. The
    /// other two cannot be read: each is copied to a file and replaced by a new record, whose level
    /// is -1.
    /// </summary>
    [Theory]
    [InlineData("e30=", 0, 0)]
    [InlineData("not Base64", -1, 1)]
    [InlineData("WzFd", -1, 1)]
    public void MissingKeysReadAsZeroAndAnUnreadableRecordIsKeptAndReplaced(string stored, int maxLevel, int copies)
    {
        PersistenceManager.Set("qzd", stored);
        DataController.Initialize();

        Assert.Equal(maxLevel, DataController.GetMaxLevelIndex());
        Assert.Equal(copies, Directory.GetFiles(app.App.DataFolder, "unreadable-qzd-*").Length);
    }

    [Theory]
    [InlineData("NaN", "0.5", 1, 0.5f)]
    [InlineData("Infinity", "-Infinity", 1, 1)]
    public void AVolumeThatIsNotANumberIsReadAsFull(string sound, string music, float soundVolume, float musicVolume)
    {
        var record = $$"""{"soundVolume":"{{sound}}","musicVolume":"{{music}}","maxWonLevelIndex":3}""";
        PersistenceManager.Set("qzd", Convert.ToBase64String(Encoding.UTF8.GetBytes(record)));
        DataController.Initialize();

        Assert.Equal((soundVolume, musicVolume), (DataController.SoundVolume, DataController.MusicVolume));
        // A volume that is not finite would otherwise reach the mixer's decibel values.
        Assert.All(new[] { "SfxVolume", "MusicVolume" }, group => Assert.True(float.IsFinite(app.App.Mixer.GetParameter(group))));
        // The rest of the record must survive, so one bad volume does not cost the player's
        // progress.
        Assert.Equal(3, DataController.GetMaxLevelIndex());
    }

    private void ComeBackAfter(int days)
    {
        // The clock moves before the restart because Initialize compares the date with the last
        // login. Load has to come before Initialize, which reads the record from the loaded store.
        // Days may be negative.
        app.App.Clock.Now += TimeSpan.FromDays(days);
        app.Restart();
        PersistenceManager.Load();
        DataController.Initialize();
    }
}
