/*
 * Turns a run's wave configurations into launches on the run clock. StartRun drops what an earlier
 * run left behind and hands each wave to StartWave, which subscribes to the clock through
 * WhenClockReads. When the second comes, Launch adds a WaveSpawner to the shared state, or
 * LaunchBossWave starts the boss fight. AdvanceWaves then drives the spawners with the frame time
 * and removes the finished ones.
 */
namespace Ostrel;

public sealed partial class EnemyController
{
    private sealed partial class State
    {
        public readonly CompositeDisposable ClockWatches = [];
        public readonly List<WaveSpawner> Spawners = [];
    }

    /// <summary>Schedules every wave of a run on the run clock, and returns the run's length in seconds.</summary>
    public static int StartRun(string name, bool useSavegame)
    {
        var run = S.RunConfigs[name];
        // Has to come before the loop, since it would also dispose the watches that StartWave
        // adds.
        StopWaves();
        foreach (var wave in run.Waves)
        {
            StartWave(wave, useSavegame);
        }

        return run.Durations.Sum();
    }

    public static void StartWave(WaveConfig wave, bool useSavegame)
    {
        EnsureTicking();
        var saved = useSavegame ? SavegameController.CurrentSavegame?.Game : null;
        var initTime = saved?.RunTimer ?? 0;
        var launchSecond = (int)wave.LaunchTime;
        if (wave.WaveClass == WaveClass.HORDE && wave.LaunchTime > initTime)
        {
            WhenClockReads(second => second == launchSecond, () => WarningController.LaunchWarning(wave.WaveClass));
        }

        // Skips a wave whose whole span lies before the save. A launch at 60 with an interval of
        // 5, a count of 20 and batches of 4 ends at 60 + 5 * 5 = 85, so a run resumed at 90 leaves
        // it out.
        if (wave.LaunchTime + (wave.SpawnInterval * ((float)wave.MaxCount / wave.Amount)) < initTime)
        {
            return;
        }

        // A save can be later than a wave's second, or in the very second of a boss that has been beaten.
        if (wave.WaveClass != WaveClass.BOSS)
        {
            WhenClockReads(second => useSavegame ? second >= launchSecond : second == launchSecond, () => Launch(wave, initTime));
        }
        else if (saved is not { IsBossBeaten: true } || launchSecond > MathF.Round(initTime))
        {
            WhenClockReads(second => second == launchSecond, () => LaunchBossWave(wave));
        }
    }

    /// <summary>
    /// Take(1) ends the watch at its first match; a condition with &gt;= would otherwise run the
    /// action again at later seconds.
    /// </summary>
    private static void WhenClockReads(Func<int, bool> isDue, Action action) =>
        S.ClockWatches.Add(GameController.RunSeconds.Where(isDue).Take(1).Subscribe(_ => action()));

    private static void Launch(WaveConfig wave, float initTime)
    {
        if (!GameController.IsTimerLocked)
        {
            S.Spawners.Add(new WaveSpawner(wave, initTime));
        }
    }

    private static void LaunchBossWave(WaveConfig wave)
    {
        Debug.LogError("BOSS WARNING!");
        S.BossWave = wave;
        WarningController.LaunchWarning(WaveClass.BOSS);

        // The hit points that the simulation will give the boss, so that its bar starts full.
        var boss = EnemyConfigController.bossConfigs[wave.EnemyType];
        boss.HitPoints = (int)(wave.HpFactor * (boss.HitPoints + LevelController.CurrentLevel.Value.EnemyHitpointOffset));
        GameController.StartBossFight(boss);
    }

    private static void AdvanceWaves(float deltaTime)
    {
        if (!GameController.CanSpawnEnemies || GameController.IsTimerLocked)
        {
            return;
        }

        foreach (var spawner in S.Spawners)
        {
            spawner.Advance(deltaTime);
        }

        S.Spawners.RemoveAll(static spawner => spawner.IsComplete);
    }

    private static void StopWaves()
    {
        // Clear disposes the watches but leaves the composite usable, whereas Dispose would make
        // it dispose each later watch on arrival.
        S.ClockWatches.Clear();
        S.Spawners.Clear();
    }
}
