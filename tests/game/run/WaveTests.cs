/*
 * Plays waves written as short JSON fragments and counts the spawn requests that EnemyController
 * puts into its static SpawnList. Start wraps a fragment into a complete run, starts it and sets
 * the clock, and SpawnedIn then plays some time and empties the list. For a resumed run,
 * CurrentSavegame has to be in place before Start is called.
 */
using static Ostrel.Tests.CombatFixture;

namespace Ostrel.Tests;

public sealed class WaveTests : IDisposable
{
    private readonly TestApp app = Create("rat", "loot");

    public void Dispose() => app.Dispose();

    [Fact]
    public void AWaveReleasesItsBatchesFromItsLaunchSecondUntilItsCountIsSpent()
    {
        Start("'launchTimer': 30, 'spawnInterval': 4, 'amountPerSpawn': 3, 'maxCount': 7");
        Assert.Equal(0, SpawnedIn(5));

        GameController.RunSeconds.Value = 30;
        // The first batch comes half an interval, 2 s, after the launch, and later ones every 4 s.
        // The third is cut to 1, because 3 + 3 + 1 spends the count of 7. Each call plays on from
        // the last, so the order of the times matters.
        Assert.Equal([0, 3, 3, 1, 0], new[] { 1.9f, 0.2f, 4, 4, 10 }.Select(SpawnedIn));
    }

    [Fact]
    public void RequestsCarryTheWavesAnglesFactorsAndOverwrites()
    {
        Start("""
            'spawnInterval': 1, 'amountPerSpawn': 20, 'maxCount': 20, 'hpFactor': 3, 'parameterOverwrites': [
              {'name': 'lootTable', 'value': 'loot'}, {'name': 'smartBombKillable', 'value': 'True'},
              {'name': 'movementType', 'value': 'SINE'}]
            """);
        app.Step();

        // Twenty requests give the random angle many chances to leave the segment of 90 to 180
        // degrees.
        Assert.Equal(20, EnemyController.SpawnList.Count);
        Assert.All(EnemyController.SpawnList, spawn =>
        {
            Assert.InRange(spawn.Angle, MathF.PI / 2, MathF.PI);
            // Ids follow the names passed to Create, so rat is 1 and loot is 2. The size factor is
            // not in the wave and stays at 1.
            Assert.Equal((1, 2, 3f, 1f), (spawn.Id, spawn.LootTableId, spawn.WaveFactors.HpFactor, spawn.WaveFactors.SizeFactor));
            Assert.True(spawn is { IsSmartbombAffected: true, OverwriteMovementType: true, MovementType: MovementType.SINE });
        });
    }

    /// <summary>
    /// Batches fall due at 12.5 s, 17.5 s and so on. At 21.5 s two are past, which leaves 20 - 6 =
    /// 14, and at 44 s seven are past, more than the 20. What is left starts at once, not after
    /// another half interval.
    /// </summary>
    [Theory]
    [InlineData(21.5f, 3, 14)]
    [InlineData(10.6f, 3, 20)]
    [InlineData(44, 0, 0)]
    public void AResumedWaveReleasesWhatIsLeftOfIt(float savedClock, int firstBatch, int total)
    {
        SavegameController.CurrentSavegame = new SavegameData { Game = { RunTimer = savedClock } };
        Start("'launchTimer': 10, 'spawnInterval': 5, 'amountPerSpawn': 3, 'maxCount': 20", savedClock);

        Assert.Equal([firstBatch, total - firstBatch], new[] { 0.1f, 40 }.Select(SpawnedIn));
    }

    [Fact]
    public void WavesWaitForAPauseAndALockedClockAndEndWithTheRun()
    {
        Start("'spawnInterval': 1, 'amountPerSpawn': 1, 'maxCount': 99");
        GameController.IsPaused = true;
        Assert.Equal(0, SpawnedIn(2));
        (GameController.IsPaused, GameController.IsTimerLocked) = (false, true);
        Assert.Equal(0, SpawnedIn(2));
        GameController.IsTimerLocked = false;
        // Just one enemy comes, so the 4 s of waiting are not made up for.
        Assert.Equal(1, SpawnedIn(0.5f));

        EnemyController.PausibleDelay(1, () => Assert.Fail("The delay outlived its run."));
        EnemyController.StopCurrentRun();
        Assert.Equal(0, SpawnedIn(3));
    }

    /// <summary>
    /// The 300 are (100 + 50) * 2. A clock of 59.6 rounds to 60, the boss's launch second, so the
    /// flag means this boss. At 30 s it is still to come and appears despite the flag.
    /// </summary>
    [Theory]
    [InlineData(false, 59.6f, 300)]
    [InlineData(true, 59.6f, 0)]
    [InlineData(true, 30, 300)]
    public void AResumedRunFightsOnlyTheBossesNotYetBeaten(bool isBossBeaten, float savedClock, int hitPoints)
    {
        GameController.Inventory = new Inventory();
        LevelController.InitWithJson(Quote("[{'enemyHitpointOffset': 50}]"));
        EnemyConfigController.InitWithJson("[]", Quote("[{'name': 'rat', 'lootTable': 'loot', 'hitPoints': 100}]"));
        SavegameController.CurrentSavegame = new SavegameData { Game = { RunTimer = savedClock, IsBossBeaten = isBossBeaten } };

        Start("'launchTimer': 60, 'hpFactor': 2", savedClock, "BOSS");
        GameController.RunSeconds.Value = 60;

        Assert.Equal(hitPoints, GameController.CurrentBoss.HitPoints);
    }

    /// <summary>
    /// Each row has one fault: a wave class in lower case, or a segment without its end.
    /// </summary>
    [Theory]
    [InlineData("'waveClass': 'horde', 'launchSegments': '0:90'")]
    [InlineData("'waveClass': 'HORDE', 'launchSegments': '0:90,180'")]
    public void AnUnreadableWaveStopsTheReading(string wave) =>
        Assert.Throws<FormatException>(() => EnemyController.InitWithJson(Quote($"[{{'waves': [{{{wave}}}]}}]")));

    private static void Start(string wave, float? savedClock = null, string waveClass = "DEFAULT")
    {
        EnemyController.InitWithJson(Quote($$"""
            [{'name': 'run', 'durations': [60, 45], 'types': ['noboss', 'Boss'],
              'waves': [{'waveClass': '{{waveClass}}', 'enemyType': 'rat', 'launchSegments': '90:180', {{wave}} }]}]
            """));
        // No run has this second, so setting the clock after StartRun is a change of value even
        // when it is set to 0.
        GameController.RunSeconds.Value = int.MinValue;
        // The two durations add up to 60 + 45 = 105.
        Assert.Equal(105, EnemyController.StartRun("run", savedClock is not null));
        GameController.RunSeconds.Value = (int)MathF.Round(savedClock ?? 0);
    }

    private int SpawnedIn(float seconds)
    {
        app.Run(seconds);
        return Drain(EnemyController.SpawnList).Count;
    }
}
