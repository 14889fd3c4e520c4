/*
 * Plays whole runs on the small configuration of RunFixture and checks how they end and what is
 * kept: won, lost, quit, paused or interrupted by a boss. The fixture brings a run to a chosen
 * phase, then a test reports what the simulation would, such as boss hit points or the death of
 * the hero, and lets time pass. The lengths of waves and phases are exact, so expected seconds
 * follow from the durations in the configuration. Restarting the game shows what has really been
 * saved.
 */
using static Ostrel.GameController;
using static Ostrel.Tests.RunFixture;

namespace Ostrel.Tests;

public class RunLifecycleTests
{
    [Fact]
    public void AWonRunPaysItsGoldAndCreditsItsPrizeBeforeShowingIt()
    {
        using var game = new RunFixture();
        game.PlayUntilBoss(BossState.FIGHT);
        Collect("coin");
        // Starting cost 5 of the 30 energy. The gold of the coin is held back until the run ends,
        // so the balance is still 0.
        Assert.Equal((25, 0), (Balance("energy"), Balance("gold")));

        ReportBossHitPoints([0]);
        game.CloseWhenOpen<WaveResultsWindow>();
        game.CloseWhenOpen<RunResultsWindow>();

        // The run clock shows 3 + 3 + 2 = 8 s, the sum of the waves, without the time of the boss
        // phases.
        Assert.Equal((GameState.HOME, 8, 5), (CurrentGameState.Value, RunSeconds.Value, Balance("gold")));
        Assert.Equal(0, DataController.GetMaxLevelIndex());
        Assert.False(File.Exists(SavegameController.GetPath()));
        Assert.IsType<CrateResultWindow>(Window);
        // Restarts with the prize window still open. The 40 gems are there, so they were credited
        // before being shown.
        game.Restart();
        Assert.Equal(40, Balance("gems"));
    }

    [Fact]
    public void AWaveDoesNotEndWhileTheHeroLiesInLimbo()
    {
        using var game = new RunFixture();
        // Without an offer to revive there would be no window to wait for. The restart below makes
        // the game read it.
        game.Write("config/virtual_purchases", """
            [{"name": "revive_1", "group": "revive", "costs": [{"name": "gems", "amount": 1}]}]
            """);
        game.Restart();
        game.Start();
        game.RunUntil(() => IsTimerLocked);

        // The wave is already ending when the hero dies, so its results are due as well, but the
        // offer to revive has to win.
        StatsController.KillPlayer();

        Assert.Equal(3, game.RunUntil(() => Window is not null), 0.1);
        Assert.IsType<ResurrectionCurrencyWindow>(Window);
        Assert.True(IsPaused && IsPlayerInLimbo);
    }

    [Fact]
    public void TheBossFightGoesThroughItsPhasesWhileTheClockStands()
    {
        using var game = new RunFixture();
        game.PlayUntilBoss(BossState.WARNING);
        PauseGame();
        // Ten seconds of pause are longer than the whole warning, which must still last its full 3
        // s afterwards.
        game.App.Run(10);
        game.CloseWhenOpen<PauseOverviewWindow>();

        Assert.Equal(3, game.RunUntil(() => CurrentBossState.Value == BossState.PREPARE), 0.1);
        Assert.Equal(4, game.RunUntil(() => CurrentBossState.Value == BossState.FIGHT), 0.1);
        Assert.Equal(CageController.State.CONFIRMED, CageController.CurrentState.Value);
        // Seven seconds of warning and preparation have passed, yet the clock stands at the 6 s of
        // the two waves.
        Assert.Equal((9, 6), (CameraController.Size, RunSeconds.Value));
        ReportBossHitPoints([250]);
        Assert.Equal(0.25f, CurrentBossHealthRatio.Value);

        // After a report of NaN and a late one of 100 points, the boss is dead and its reward of 7
        // is paid just once.
        ReportBossHitPoints([float.NaN]);
        ReportBossHitPoints([100]);
        Assert.Equal((BossState.CLEANUP, false, 7), (CurrentBossState.Value, IsBossAlive, Balance("metaXP")));
        Assert.Equal(3, game.RunUntil(() => CurrentGameState.Value == GameState.GAME), 0.1);
    }

    [Theory]
    [InlineData("prize")]
    [InlineData("")]
    public void OnlyAWaveThatIsBeingFinishedOffDropsTheOverridingLoot(string table)
    {
        using var game = new RunFixture(("finishThemLootTableOverride", table));
        game.Start();
        game.RunUntil(() => IsTimerLocked);
        // The first wave is of the type NoBossNoFinish, so it must not use the table even while it
        // ends.
        var wipedWave = GetFinishThemLootTableOverrideId();
        game.CloseWhenOpen<WaveResultsWindow>();
        game.RunUntil(() => CurrentBossState.Value == BossState.FIGHT);
        ReportBossHitPoints([0]);
        game.CloseWhenOpen<WaveResultsWindow>();
        // The last wave has begun but is not ending yet, so there is still no override.
        var runningWave = GetFinishThemLootTableOverrideId();

        game.RunUntil(() => IsTimerLocked);

        var overriding = table == "" ? -1 : IdController.GetId(table);
        // The last wave does use it once it ends: prize is the 14th name in config/ids, so its id
        // is 14.
        Assert.Equal((-1, -1, overriding), (wipedWave, runningWave, GetFinishThemLootTableOverrideId()));
    }

    [Fact]
    public void ADeathWhileTheLastWaveEndsLosesTheRunOnce()
    {
        using var game = new RunFixture();
        game.PlayUntilBoss(BossState.FIGHT);
        ReportBossHitPoints([0]);
        game.CloseWhenOpen<WaveResultsWindow>();
        Collect("coin");
        game.RunUntil(() => IsTimerLocked && !AllowUpgradeWindow);

        StatsController.KillPlayer();
        // Six seconds give the win that was under way time to arrive, if the death did not stop
        // it. The gold of a lost run is still paid, but the level does not count as won.
        game.App.Run(6);

        Assert.Equal((GameState.LOST, 5), (CurrentGameState.Value, Balance("gold")));
        Assert.Equal(-1, DataController.GetMaxLevelIndex());
    }

    [Fact]
    public void AMetaLevelReachedInALostRunIsShownBeforeTheHomeScreen()
    {
        using var game = new RunFixture();
        game.Start(level: 1);
        // Reaches the 1000 points that the globals ask for level 2.
        AddMetaXP(1000);
        StatsController.KillPlayer();

        game.CloseWhenOpen<RunResultsWindow>();

        Assert.IsType<LevelUpWindow>(Window);
        // The home screen has to wait until the level window is closed.
        Assert.Equal(UIController.UIState.INGAME, UIController.CurrentState);
        game.CloseWhenOpen<LevelUpWindow>();
        Assert.Equal(UIController.UIState.HOME_SCREEN, UIController.CurrentState);
    }

    [Theory]
    [InlineData(BossState.WARNING)]
    [InlineData(BossState.PREPARE)]
    [InlineData(BossState.FIGHT)]
    public void NothingOfAQuitRunGoesOnAtHome(BossState state)
    {
        using var game = new RunFixture();
        game.PlayUntilBoss(state);
        Collect("coin");
        Collect("gem");

        QuitRun();
        // Warning and preparation take 3 + 4 s, so 12 s are enough for a phase left running to
        // show itself.
        game.App.Run(12);

        Assert.Equal((GameState.HOME, BossState.NONE), (CurrentGameState.Value, CurrentBossState.Value));
        Assert.Equal(CageController.State.OFF, CageController.CurrentState.Value);
        Assert.Empty(EnemyController.SpawnList);
        Assert.Empty(ParticleController.SpawnList);
        Assert.Null(Window);
        game.Restart();
        // Quitting loses the gold of the run but keeps the gems, and leaves no savegame to resume.
        Assert.Equal((0, 2), (Balance("gold"), Balance("gems")));
        Assert.Null(SavegameController.CurrentSavegame);
    }

    [Fact]
    public void TheRunStaysPausedUntilTheLastWindowHasClosed()
    {
        using var game = new RunFixture();
        game.Start(level: 1);
        Collect("shard");
        game.RunUntil(() => Window is UpgradeWindow);
        // Opens a second window over the upgrade window. Closing it must not resume the run,
        // because the other one still waits.
        PauseGame();

        game.CloseWhenOpen<PauseOverviewWindow>();
        Assert.True(IsPaused);

        game.CloseWhenOpen<UpgradeWindow>();
        // The shard gives 25 xp. Level 1 uses 10 of them, and the remaining 15 count towards the
        // 28 of level 2.
        Assert.Equal((false, 2, 15), (IsPaused, XPLevel.Value, Balance("xp")));
        Assert.Equal(15f / 28, XPProgress.Value);
    }

    [Fact]
    public void AHeroAgainstTheFenceRevivesAwayFromTheBoss()
    {
        using var game = new RunFixture();
        game.PlayUntilBoss(BossState.FIGHT);
        var cage = CageController.GetCorners();
        // Puts the hero in the upper right corner of the cage and the boss a little towards the
        // same corner from the centre.
        UpdatePlayerPosition(new Vector3(cage.Z, 0, cage.Y));
        EnemyController.UpdateBossPosition(CageController.Center + Vector3.One);

        // The place is drawn at random, and 50 draws make it practically certain that the three
        // possible ones turn up.
        var places = Enumerable.Range(0, 50).Select(_ =>
        {
            CheckForNearBossResurrection();
            var offset = ResurrectionPosition - CageController.Center;
            return (MathF.Round(offset.X, 2), MathF.Round(offset.Z, 2));
        });

        // The places lie halfway between the centre and the sides of the 10 by 6 cage. The fourth,
        // (2.5, 1.5), is missing because it is the one next to the boss.
        Assert.Equal([(-2.5f, -1.5f), (-2.5f, 1.5f), (2.5f, -1.5f)], places.Distinct().Order());
    }

    [Fact]
    public void AKnockbackFadesAndAStunWithoutTimeDoesNothing()
    {
        using var game = new RunFixture();
        game.Start(level: 1);
        KnockbackPlayer(new Vector3(3, 0, 0));
        // The globals give no stun time, so this must neither hold the hero nor end the knockback.
        StunPlayer();

        // Each call moves the knockback on by a frame, so ToList is needed to make the calls once
        // and in order. Dividing by the frame time turns the offsets into speeds.
        var steps = Enumerable.Range(0, 32).Select(_ => PlayerMoveOffset().X / TestApp.FrameTime).ToList();

        Assert.Equal(2, steps[0], 0.01);
        // Halfway through, the speed is down to a quarter, 0.5 of 2, so it fades faster at first
        // than in a straight line.
        Assert.Equal(0.5, steps[15], 0.01);
        Assert.Equal(PlayerState.MoveMode.CONTROLLED, CurrentPlayerState._MoveMode);
    }
}
