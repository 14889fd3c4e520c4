/*
 * Drives a boss fight through its phases, with BossTimer as the clock of the first two.
 * StartBossFight saves the run and enters the BOSS state, and BeginBossFight opens with WARNING.
 * HandleBossState counts that phase down, then PREPARE, and then starts FIGHT. From there the
 * simulation's hit-point reports decide: at zero, FinishBoss clears the arena and enters CLEANUP,
 * and a run timer leads back to the GAME state.
 */
namespace Ostrel;

// The boss fight: warning, preparation, fight and clean-up. The run clock stands still throughout.
public sealed partial class GameController
{
    private const float BOSS_FENCE_WARNING_TIME = 3;
    private const float BOSS_PREPARE_TIME = 4;
    /// <summary>
    /// Counted from the start of the preparation, so the fence rises 1 second into its 4.
    /// </summary>
    private const float BossFenceDelay = 1;
    private const float BossCleanUpSeconds = 3;

    public static void StartBossFight(BossConfig boss)
    {
        // The save goes back to the start of the launch second, so that a resumed run launches the boss again.
        Run.MaxRunTimer = Round(Run.RunTimer) - 0.5f;
        Run.IsBossBeaten = false;
        AllowIngameSave = false;
        Debug.LogError($"SET MAX RUN TIMER: {Run.MaxRunTimer}");
        SaveRun();
        // The rewound time is meant for the save alone, so it is withdrawn once SaveRun has
        // returned.
        Run.MaxRunTimer = -1;
        // Has to be set before the state changes, since the cage, the camera and the hit points of
        // the fight are all taken from CurrentBoss.
        CurrentBoss = boss;
        SetGameState(GameState.BOSS);
    }

    /// <summary>
    /// Does the work of entering a phase first and publishes the phase last, so observers of
    /// CurrentBossState find it already set up. Code called from the switch still sees the previous
    /// phase.
    /// </summary>
    public static void SetBossState(BossState state)
    {
        switch (state)
        {
            case BossState.WARNING:
                Run.BossTimer = BOSS_FENCE_WARNING_TIME;
                CageController.Prepare(CurrentBoss);
                break;
            case BossState.PREPARE:
                PrepareArena();
                break;
            case BossState.FIGHT:
                DataController.IncEncounteredBosses();
                EnemyController.StartBoss();
                break;
            case BossState.CLEANUP:
                CleanUpArena();
                break;
        }

        CurrentBossState.Value = state;
    }

    public static void HandleBossState()
    {
        // FIGHT and CLEANUP start no BossTimer, so during them this returns at once.
        if (Run.BossTimer <= 0)
        {
            return;
        }

        // Stopping at exactly 0 makes the expiry show in a single call. With 0.01 left and a frame
        // of 0.016 the timer becomes 0 and the phase changes now; the next call sees the new
        // phase's time.
        Run.BossTimer = MathF.Max(Run.BossTimer - Time.DeltaTime, 0);
        // A dead hero halts the sequence: the timer still runs out, but no phase follows.
        if (Run.BossTimer > 0 || IsPlayerDead)
        {
            return;
        }

        if (CurrentBossState.Value == BossState.WARNING)
        {
            SetBossState(BossState.PREPARE);
        }
        else if (CurrentBossState.Value == BossState.PREPARE)
        {
            SetBossState(BossState.FIGHT);
        }
    }

    /// <summary>Takes the boss's hit points, the first element, from the simulation.</summary>
    public static void ReportBossHitPoints(IReadOnlyList<float> hitPoints)
    {
        // Reports are ignored while the hero is down, so the boss can't be beaten during limbo.
        // The IsBossAlive test keeps a beaten boss from being finished, and rewarded, a second
        // time.
        if (CurrentGameState.Value != GameState.BOSS || !IsBossAlive || hitPoints.Count == 0
            || IsPlayerInLimbo || IsPlayerDead || StatsController.HealthRate.Value == 0)
        {
            return;
        }

        // A negative reading, or one that isn't a number, counts as 0.
        Run.BossHitPoints = hitPoints[0] > 0 ? hitPoints[0] : 0;
        UpdateBossHealth();
        if (!IsBossAlive)
        {
            FinishBoss();
        }
    }

    /// <summary>
    /// For example, 1500 of 2000 hit points give 0.75. A boss configured with 0 hit points shows 0
    /// although it fights with 1, and a reading above the configured value is capped at 1.
    /// </summary>
    public static void UpdateBossHealth() =>
        CurrentBossHealthRatio.Value = CurrentBoss.HitPoints > 0 ? MathF.Min(Run.BossHitPoints / CurrentBoss.HitPoints, 1) : 0;

    /// <summary>Lists an item of the boss's loot, which the end of the wave pulls to the hero.</summary>
    public static void ReportLastBossLootItem(int itemId)
    {
        // Once the list is full further ids are dropped, but the upgrade window is still held
        // back.
        if (LastBossSpawnsList.Count < BossLootCapacity)
        {
            LastBossSpawnsList.Add(itemId);
        }

        AllowUpgradeWindow = false;
    }

    private static void BeginBossFight()
    {
        SetBossState(BossState.WARNING);

        // A boss configured without hit points must still be able to die, or its fight would never end.
        Run.BossHitPoints = Math.Max(CurrentBoss.HitPoints, 1);
        UpdateBossHealth();
    }

    private static void PrepareArena()
    {
        Run.BossTimer = BOSS_PREPARE_TIME;
        GameEvents.Add(GameEventSystem.GameEvent.KILL_ALL_ENEMIES);
        StartRunTimer(BossFenceDelay, RaiseFence);
        // A boss without a camera size of its own keeps the usual one.
        var cameraSize = CurrentBoss.CameraSize > 0 ? CurrentBoss.CameraSize : CameraSize;
        CameraController.SetOverrideSize(true, cameraSize, immediately: false);
        ZyphelController.Portal.Remove(withPlayerSpawn: false, immediate: false, onlyIfNotActive: true);
    }

    private static void RaiseFence()
    {
        CageController.Confirm();
        // The effect lasts 4 - 1 = 3 seconds, which ends it as the preparation does.
        ParticleController.AddParticleSpawn(new ParticleSpawn
        {
            Id = IdController.GetId("boss_placement"),
            Position = CageController.Center,
            Size = 2,
            LifeTime = BOSS_PREPARE_TIME - BossFenceDelay,
            Space = Space.WORLD,
            Rotation = Quaternion.Identity,
        });
    }

    /// <summary>
    /// Marks the victory and takes the boss out before the phase changes, so whoever observes
    /// CLEANUP finds the fight already settled.
    /// </summary>
    private static void FinishBoss()
    {
        Run.IsBossBeaten = true;
        EnemyController.RemoveBoss();
        GameEvents.Add(GameEventSystem.GameEvent.KILL_ALL_ENEMIES);
        CageController.Clear();
        AddMetaXP(Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_META_XP_BOSS_KILLED, 0));
        SetBossState(BossState.CLEANUP);
    }

    private static void CleanUpArena()
    {
        // The count goes up when FIGHT begins, so 1 here means that this was the first boss met.
        if (DataController.EncounteredBosses == 1)
        {
            AnalyticsController.LogFirstBossResult("won");
        }

        CameraController.SetOverrideSize(false, CameraSize, immediately: false);
        Fog.Reset();
        // Undoes the ban from StartBossFight at once, while the return to the GAME state waits
        // another 3 seconds.
        AllowIngameSave = true;
        StartRunTimer(BossCleanUpSeconds, () => SetGameState(GameState.GAME));
    }
}
