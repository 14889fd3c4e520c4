/*
 * Counts a run's time and carries the run from wave to wave. An update subscription advances the
 * clock, pays meta experience for survived minutes and, at the wave's end second, locks the clock
 * and starts WaitForWaveEnd. That routine plays the ending for the wave type, then calls
 * CompleteWave, which wins the run or shows the results window. When that window closes,
 * StartNextWave sets a later end second and unlocks the clock.
 */
namespace Ostrel;

// The run clock and the end of each wave.
public sealed partial class GameController
{
    private const float WAIT_AFTER_FINAL_BOSS = 1;
    private const float BossLootPickupSeconds = 3;
    private const float BossLootPullSeconds = 1;

    /// <summary>
    /// Any current modal counts here, whereas Run.IsCovered counts just the windows opened through
    /// ShowRunWindow.
    /// </summary>
    private static bool IsModalOpen => UIController.CurrentModalView.Value is not null;

    /// <summary>Waits until the wave's enemies and loot are dealt with. The hero's death ends it without the callback.</summary>
    public static IEnumerable<Wait> WaitForWaveEnd(Action callback)
    {
        // The appended wait holds the callback back until no run window is open, even for a wave
        // type without steps of its own.
        foreach (var wait in FinishWave().Append(Wait.Until(() => !Run.IsCovered && !IsPlayerInLimbo)))
        {
            yield return wait;
            while (IsPlayerInLimbo && !IsPlayerDead)
            {
                yield return Wait.Frame;
            }

            if (IsPlayerDead)
            {
                yield break;
            }
        }

        callback();
    }

    public static void CalculateTotalRunCurrencies()
    {
        // Adds to what is there already, so a second call before StartNextWave clears
        // RunCurrencies would count the wave twice.
        foreach (var (currency, amount) in Run.RunCurrencies)
        {
            Run.RunCurrenciesTotal[currency] = Run.RunCurrenciesTotal.GetValueOrDefault(currency) + amount;
        }
    }

    public static void AddMetaXP(int value)
    {
        Run.RunMetaXP += value;
        ChangeFunds(Definitions.CURRENCY_META_XP, value, saveInventory: false, updateCurrency: true);
    }

    private static void StartRunClock()
    {
        var metaXPPerMinute = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_META_XP_PER_MINUTE_SURVIVED, 0);
        AnnounceRunSeconds();
        Run.Subscriptions.Add(Observable.EveryUpdate()
            .Where(_ => CanSpawnEnemies && !IsTimerLocked)
            .Subscribe(_ => AdvanceRunClock(metaXPPerMinute)));
    }

    /// <summary>
    /// A fresh timer of -0.5 rounds to 0, and 59.6 is already announced as 60; the cap keeps an
    /// overshooting last frame from announcing more than TotalRunTime.
    /// </summary>
    private static void AnnounceRunSeconds() => RunSeconds.Value = Round(MathF.Min(Run.RunTimer, Run.TotalRunTime));

    private static void AdvanceRunClock(int metaXPPerMinute)
    {
        Run.RunTimer += Time.DeltaTime;
        AnnounceRunSeconds();

        // Paid before the wave's save, or a run resumed from that save would be paid for the minute again.
        var minutes = RunSeconds.Value / 60;
        // At second 60 the division gives 1 while the stored step is 0, so the minute is paid;
        // storing the 1 keeps seconds 61 to 119 from paying again.
        if (Run.LastSurvivedXPStep < minutes)
        {
            AddMetaXP(metaXPPerMinute);
            Run.LastSurvivedXPStep = minutes;
        }

        if (RunSeconds.Value >= WaveEndTime)
        {
            // The clock's subscription skips locked frames; without the lock, each further update
            // would start another wave-end routine.
            IsTimerLocked = true;
            SaveRun();
            AllowIngameSave = false;
            StartRunRoutine(WaitForWaveEnd(CompleteWave));
        }
    }

    /// <summary>The clock runs on for a moment after the hero's death, when there is no run left to resume.</summary>
    private static void SaveRun()
    {
        if (!IsPlayerDead)
        {
            SavegameController.SaveGame();
        }
    }

    private static IEnumerable<Wait> FinishWave()
    {
        while (IsModalOpen || IsPlayerInLimbo || IsPlayerDead)
        {
            yield return Wait.Frame;
        }

        var steps = Run.CurrentWaveInfo.Type switch
        {
            EnemyController.WaveType.Boss => FinishBossWave(),
            EnemyController.WaveType.NoBoss => FinishRemainingEnemies(),
            EnemyController.WaveType.NoBossNoFinish => WipeRemainingEnemies(),
            _ => [],
        };
        foreach (var wait in steps)
        {
            yield return wait;
        }
    }

    private static IEnumerable<Wait> FinishBossWave()
    {
        while (CurrentBossState.Value is BossState.WARNING or BossState.PREPARE or BossState.FIGHT)
        {
            yield return Wait.Frame;
        }

        yield return WaitUncovered(BossLootPickupSeconds);
        Debug.LogError($"TIME UP! {LastBossSpawnsList.Count}");
        if (LastBossSpawnsList.Count == 0)
        {
            yield return Wait.Seconds(WAIT_AFTER_FINAL_BOSS);
            yield break;
        }

        // Spawns left over after the pickup time get one more uncovered second under this flag.
        ForceCollectLastBossSpawns = true;
        yield return WaitUncovered(BossLootPullSeconds);
        ForceCollectLastBossSpawns = false;
    }

    private static IEnumerable<Wait> FinishRemainingEnemies()
    {
        GameEvents.Add(GameEventSystem.GameEvent.KILL_OFFSCREEN_ENEMIES);
        WarningController.ShowCallToAction();
        // Adding the event merely queues it for Tick to dispatch, so at least one frame passes
        // before the count is first read.
        do
        {
            yield return Wait.Frame;
        }
        while (EnemyController.AliveEnemiesCount > 0);

        WarningController.Hide();
        AllowUpgradeWindow = false;
        yield return Wait.Seconds(WAIT_AFTER_FINAL_BOSS);
    }

    private static IEnumerable<Wait> WipeRemainingEnemies()
    {
        AllowUpgradeWindow = false;
        GameEvents.Add(GameEventSystem.GameEvent.KILL_ALL_ENEMIES);
        SmartbombEffect.Trigger();
        yield return Wait.Seconds(WAIT_AFTER_FINAL_BOSS);
    }

    /// <summary>Counts only the frames in which no window covers the field.</summary>
    private static Wait WaitUncovered(float seconds) => Wait.Until(() => !IsModalOpen && (seconds -= Time.DeltaTime) <= 0);

    private static void CompleteWave()
    {
        CalculateTotalRunCurrencies();
        // The totals are updated before this test, so that a win includes the last wave's
        // currencies.
        if (RunSeconds.Value >= Run.TotalRunTime)
        {
            SetGameState(GameState.WON);
            return;
        }

        var level = LevelController.CurrentLevel.Value;
        SaveRun();
        DataController.CompleteWave(level.Index, Run.WaveIndex);
        ShowRunWindow<WaveResultsWindow>(
            window => window.SetCommonData(level.RunId, Run.WaveIndex, Run.RunCurrencies), _ => StartNextWave());
    }

    private static void StartNextWave()
    {
        Run.RunCurrencies.Clear();
        Run.WaveIndex++;
        var (type, duration) = EnemyController.GetWaveInfo(LevelController.CurrentLevel.Value.RunId, Run.WaveIndex);
        // The clock is not reset between waves, so the new end builds on the old one: an end at 60
        // and a duration of 45 give 105.
        Run.CurrentWaveInfo = (type, WaveEndTime + duration);
        IsTimerLocked = false;
        AllowIngameSave = true;
        AllowUpgradeWindow = true;
        // The second itself has not changed since the last wave ended, so its watchers are
        // notified explicitly.
        RunSeconds.ForceNotify();
    }
}
