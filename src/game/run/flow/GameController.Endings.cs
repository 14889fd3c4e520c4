/*
 * Settles a run that is won, lost or quit, and resets the game for the next one. A win or a loss
 * enters through SetGameState: ShowVictory or ShowDefeat books the result through EndGame and
 * opens a results window, whose closing leads to LeaveRun. QuitRun pays out no gold and calls
 * LeaveRun itself. Figures for logs, scores and windows are read before LeaveRun, because
 * CleanUpGame resets the stats behind them.
 */
namespace Ostrel;

// Winning, losing and quitting a run, and the clean-up after it.
public sealed partial class GameController
{
    private const int FailureBracketSeconds = 30;

    /// <summary>
    /// Does the work for the new state first and publishes it last, so observers see WON or LOST
    /// only after the run is settled. A state without a case, such as HOME, is just published.
    /// </summary>
    public static void SetGameState(GameState state)
    {
        var hasEnded = CurrentGameState.Value is GameState.WON or GameState.LOST;
        switch (state)
        {
            // After WON, a later LOST or second WON is dropped. Otherwise EndGame would pay the
            // same gold again, as it leaves GoldTransient unchanged. Publishing HOME lifts the
            // block.
            case GameState.WON or GameState.LOST when hasEnded:
                return;
            case GameState.BOSS:
                BeginBossFight();
                break;
            case GameState.WON:
                ShowVictory();
                break;
            case GameState.LOST:
                ShowDefeat();
                break;
        }

        CurrentGameState.Value = state;
    }

    /// <summary>What a won and a lost run have in common: the score, the pay-out and the end of the save.</summary>
    public static void EndGame()
    {
        if (DataController.StartedRuns == 1)
        {
            AnalyticsController.LogFirstSessionMinutes(RunSeconds.Value / 60);
        }

        DataController.SubmitLevelTime(LevelController.CurrentLevel.Value.Name, RunSeconds.Value);
        ReportScore("End Game");
        StopRun();
        Fader.Fade(fadeIn: false);
        UpdateCurrency(Definitions.CURRENCY_GEMS);
        UpdateCurrency(Definitions.CURRENCY_KEYS);
        UpdateCurrency(Definitions.CURRENCY_KEYS_FOR_MATERIALS);
        // Keys and materials picked up during the run were booked with saveInventory: false; this
        // call asks for the inventory to be saved along with the gold.
        ChangeFunds(Definitions.CURRENCY_GOLD, GoldTransient.Value, saveInventory: true, updateCurrency: true);
        SavegameController.DeleteSavegame();
    }

    public static void WinLevel()
    {
        EndGame();
        DataController.CompleteLevel(LevelController.CurrentLevel.Value.Index);
        Debug.LogError("WIN LEVEL COMPLETE!");
    }

    /// <summary>Abandons the run: its gold is forfeit, everything else that it won is kept.</summary>
    public static void QuitRun()
    {
        if (Run.HasEnded)
        {
            return;
        }

        if (DataController.StartedRuns == 1)
        {
            AnalyticsController.LogFirstGameCancelled();
        }

        LogStageFailed();
        ReportScore("QuitRun");
        StopRun();
        SavegameController.DeleteSavegame();
        LeaveRun();
        // Follows LeaveRun, whose clean-up destroys the transient resources, so that they are gone
        // before the inventory is saved.
        SaveInventory();
        UIController.SetState(UIController.UIState.HOME_SCREEN);
    }

    /// <summary>
    /// Keeps the Run object itself: CheckForLevelIncrease still reads StartMetaXPLevel from it on
    /// the way home, and EnterArena replaces it at the next start.
    /// </summary>
    public static void CleanUpGame()
    {
        Run.Subscriptions.Dispose();
        Run.BossHitPoints = 0;
        RemoveAllEntities = true;
        EnemyController.StopCurrentRun();
        RemoveZyphelGhost(isCleanUp: true);
        ZyphelController.Portal.Remove(withPlayerSpawn: false, immediate: true, onlyIfNotActive: false);
        Inventory.DestroyTransientResources();
        StatsController.Reset();
        WeaponController.Reset();
        LevelController.Reset();
        CageController.Clear();
        CameraController.CleanUp();
        Fog.Reset();
        WarningController.Hide();
        DropPendingRequests();

        // PlayerMoveOffset holds the hero still while IsPlayerDead or IsPlayerInLimbo is set, and
        // EnterArena does not reset them, so they must be cleared here.
        IsTimerLocked = ShowDeathAnimation = ResetPlayerAnimation = IsPlayerInLimbo = IsPlayerDead = false;
        AllowIngameSave = ForceCollectLastBossSpawns = false;
        AllowUpgradeWindow = true;
        ShowSavegameCountdown.Value = false;
        CurrentBossState.Value = BossState.NONE;
    }

    /// <summary>
    /// The queued events live in the shared State, not in RunState, so a new Run does not empty
    /// them: a magnet still waiting here would go off in the next run.
    /// </summary>
    private static void DropPendingRequests()
    {
        CharacterController.SpawnList.Clear();
        ItemController.Reset();
        ParticleController.SpawnList.Clear();
        LastBossSpawnsList.Clear();
        GameEvents.Clear();
        CurrentGameEvent = GameEventSystem.GameEvent.NONE;
        CurrentInvincibilityCommand = InvincibilityCommand.NONE;
        ResurrectionPosition = Vector3.Zero;
    }

    private static void ShowVictory()
    {
        var level = LevelController.CurrentLevel.Value;
        AnalyticsController.LogStageCleared(LevelController.LevelNumber, MetaXPLevel.Value, RoundedAttack, RoundedHealth);
        QuestController.ReportProgress(QuestController.Requirement.RUNS_SURVIVED, 1);
        // Must be read before WinLevel records the level as completed. With a highest index of 2,
        // winning level 3 is a first clear; with 3 it is a repeat.
        var isFirstComplete = DataController.GetMaxLevelIndex() < level.Index;
        WinLevel();
        RatingController.PrepareRating();
        var window = UIController.ShowModal<RunResultsWindow>(_ => ReturnHomeVictorious(isFirstComplete));
        window.SetCommonData(StatsController.Kills.Value, Run.RunMetaXP, Run.RunCurrenciesTotal);
        window.SetDataVictory();
    }

    private static void ShowDefeat()
    {
        LogStageFailed();
        if (CurrentBossState.Value == BossState.FIGHT && DataController.EncounteredBosses == 1)
        {
            AnalyticsController.LogFirstBossResult("lost");
        }

        EndGame();
        var window = UIController.ShowModal<RunResultsWindow>(_ => ReturnHomeDefeated());
        window.SetCommonData(StatsController.Kills.Value, Run.RunMetaXP, Run.RunCurrencies);
        window.SetDataDefeat(RunSeconds.Value, DataController.GetBestLevelTime(LevelController.CurrentLevel.Value.Name));
    }

    private static void StopRun()
    {
        IsPaused = true;
        AllowIngameSave = false;
        Run.Subscriptions.Dispose();
        AudioController.StopMusic();
    }

    private static void LeaveRun()
    {
        CleanUpGame();
        IsPaused = false;
        SetGameState(GameState.HOME);
        NotificationController.Refresh();
    }

    /// <summary>
    /// Time is logged in whole brackets by integer division: 95 seconds give 3, 29 seconds give 0.
    /// </summary>
    private static void LogStageFailed() => AnalyticsController.LogStageFailed(
        LevelController.LevelNumber, RunSeconds.Value / FailureBracketSeconds, RoundedAttack, RoundedHealth);

    private static void ReportScore(string occasion)
    {
        Debug.LogError($"SCORE: {occasion} report score. {StatsController.Kills.Value} {GoldTransient.Value}");
        ScoreController.ReportScore(StatsController.Kills.Value + GoldTransient.Value);
    }
}
