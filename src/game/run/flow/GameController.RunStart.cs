namespace Ostrel;

// Starting a fresh run or resuming the saved one.
public sealed partial class GameController
{
    private const float ResumeCountdownSeconds = 4.5f;

    public static void StartGame(bool useSavegame)
    {
        if (Inventory.ItemInSlot(Definitions.SLOT_WEAPON) is null)
        {
            AskToEquipWeapon();
            return;
        }

        var save = useSavegame ? SavegameController.CurrentSavegame : null;
        if (useSavegame && save is null)
        {
            Debug.LogError("GameController - Can't restore savegame!");
            return;
        }

        Debug.Log($"START GAME {useSavegame}");
        EnterArena(save);
        if (save is null)
        {
            BeginFreshRun();
        }
        else
        {
            RestoreRun(save.Game);
        }

        SetUpLevel(useSavegame);
        SaveInventory();
        SetUpStats(useSavegame);
        WatchXPLevel();

        // A run that was saved over an open chest still holds its gold prizes as items.
        CollectFallbacks(Inventory.items.Where(item => item.transient));
        CheckForStartCountdown(useSavegame, () => StartRun(save?.Game));
    }

    /// <summary>A resumed run counts down first, so that the player can take in the field.</summary>
    public static void CheckForStartCountdown(bool useSavegame, Action callback)
    {
        if (useSavegame)
        {
            StartRunRoutine(CountDown(callback));
        }
        else
        {
            callback();
        }
    }

    private static IEnumerable<Wait> CountDown(Action callback)
    {
        // One pass of the simulation brings the restored entities onto the screen.
        IsPaused = false;
        var hasFrameEnded = false;
        var run = Run;
        App.Current.AtEndOfFrame(() =>
        {
            hasFrameEnded = true;
            if (!run.HasEnded)
            {
                IsPaused = true;
                ShowSavegameCountdown.Value = true;
            }
        });
        yield return Wait.Until(() => hasFrameEnded);
        yield return Wait.Seconds(ResumeCountdownSeconds);
        ShowSavegameCountdown.Value = false;
        callback();
    }

    private static void AskToEquipWeapon() => UIController.ShowMessageBox(
        Localization.Get("stop"),
        [Localization.Get("OK")],
        Localization.Get("equipWeapon"),
        null,
        _ => UIController.ForceHomescreenView(HomeScreen.View.EQUIPMENT));

    private static void EnterArena(SavegameData? save)
    {
        Run.Subscriptions.Dispose();
        S.Run = new RunState();
        if (save is not null)
        {
            // The in-run display takes its music from the level, so the saved one must be current already.
            LevelController.SelectLevel(save.Level.Index);
        }

        CurrentPlayerState = new PlayerState { SlowdownFactor = 1 };
        PlayerPosition = save?.Character.Position ?? Vector3.Zero;
        PlayerDirection = PlayerSpeed = Vector3.Zero;
        CharacterController.SpawnCharacter(save is not null);
        UIController.SetState(UIController.UIState.INGAME);
        Fader.Fade(fadeIn: true);
        Inventory.DestroyTransientResources();
        LastBossSpawnsList.Clear();
        ChangeFunds(Definitions.CURRENCY_XP, -XPBalance, saveInventory: true, updateCurrency: true);
    }

    private static void BeginFreshRun()
    {
        var energyCosts = LevelController.CurrentLevel.Value.EnergyCosts;
        ChangeFunds(Definitions.CURRENCY_ENERGY, -energyCosts, saveInventory: false, updateCurrency: true);
        XPLevel.Value = 1;
        GoldTransient.Value = 0;
        Run.StartMetaXPLevel = MetaXPLevel.Value;

        // The stat model still holds the last run's upgrades until it reads the inventory again.
        StatsController.ReloadInventory();
        AnalyticsController.LogStageEntered(LevelController.LevelNumber, RoundedAttack, RoundedHealth);
        DataController.LastPlayedLevel = LevelController.LevelNumber;
        QuestController.ReportProgress(QuestController.Requirement.RUNS_STARTED, 1);
        Economy.DefaultInstance.ClearGroupFromPurchaseHistory(Definitions.VP_GROUP_REVIVE);
        if (StatsController.GetStatValue(Definitions.STAT_START_AT_LEVEL_2) > 0)
        {
            StartRunTimer(1, () => AddXP((int)S.RequiredXPBase));
        }

        DataController.IncStartedRuns();
    }

    private static void SetUpLevel(bool useSavegame)
    {
        CameraController.SetOverrideSize(true, CameraSize, immediately: true);
        Simulation.MakeRoomFor(EnemyController.RunConfigs[LevelController.CurrentLevel.Value.RunId]);
        LevelController.SetupLevel(useSavegame);
        ZyphelController.Initialize(useSavegame);
        EnemyConfigController.Refresh();
        Fog.Reset();
        CurrentBossState.OnNext(BossState.NONE);
        CameraController.InitializeFloor();
        CameraController.InitializeLevelBorders();

        // The first crates and enemies are placed by the visible rectangle, which is still the last run's.
        CameraController.Follow();
    }

    private static void SetUpStats(bool useSavegame)
    {
        StatsController.SetTickFrequency(Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_UPDATE_TICK, 5f));
        StatsController.ReloadInventory();
        StatsController.InitResurrection();
        StatsController.ResetHealth();
        StatsController.StartRun(useSavegame);
    }

    private static void StartRun(SaveGame? save)
    {
        ResumeUnlessCovered();
        AllowIngameSave = true;
        AllowUpgradeWindow = true;
        SelectMainWeapon();
        WeaponController.Initialize(save is not null);
        WeaponController.RefreshArsenal(Inventory);
        if (save is { IsZyphelBuffSelection: true })
        {
            SpawnZyphelPlayer();
        }

        ScheduleWaves(save is not null);
        SetGameState(GameState.GAME);
        StartRunClock();

        // Last, because a run that was saved in limbo dies again at once and must then stop what has just started.
        SetupHealthSequence();
    }

    private static void ScheduleWaves(bool useSavegame)
    {
        // No wave waits for this value, so the starting second is always announced as a change.
        RunSeconds.Value = int.MinValue;
        var runId = LevelController.CurrentLevel.Value.RunId;
        Run.TotalRunTime = EnemyController.StartRun(runId, useSavegame);
        if (!useSavegame)
        {
            Run.CurrentWaveInfo = EnemyController.GetWaveInfo(runId, 0);
        }
    }

    private static int RoundedAttack => Round(StatsController.AttackValue);
    private static int RoundedHealth => Round(StatsController.HealthValue);
}
