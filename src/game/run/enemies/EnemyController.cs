namespace Ostrel;

/// <summary>Decides which enemies enter the arena: it plays a run's waves and a boss's script, and queues their spawns.</summary>
public sealed partial class EnemyController : MonoSingleton<EnemyController>
{
    private sealed partial class State
    {
        public readonly List<EnemySpawn> SpawnList = new(100);
        public readonly DelayList Delays = new();
        public int AliveEnemiesCount;
    }

    private static State S => Singleton<State>.Instance;

    /// <summary>The requests that the spawn system drains each frame.</summary>
    public static List<EnemySpawn> SpawnList => S.SpawnList;

    /// <summary>The living enemies that count as kills, written by the simulation each frame.</summary>
    public static ref int AliveEnemiesCount => ref S.AliveEnemiesCount;

    /// <summary>Queues an enemy at a position, which is an offset when it has a parent. Size 0 keeps the template's.</summary>
    public static void SpawnEnemy(
        int entityTypeId, Vector3 worldPosition, WaveFactors waveFactors,
        float size = 0, Vector3 direction = default, int parentEntityId = 0, bool isBoss = false)
    {
        var spawn = new EnemySpawn
        {
            Id = entityTypeId,
            _OriginType = EnemySpawn.OriginType.ONSCREEN_POSITION,
            WorldPosition = worldPosition,
            Direction = direction,
            Size = size,
            WaveFactors = waveFactors,
            ParentEntityId = parentEntityId,
            ParentOffset = parentEntityId != 0 ? worldPosition : Vector3.Zero,
        };
        if (isBoss && S.BossWave is { } wave)
        {
            ApplyParameterOverwrites(wave, ref spawn);
        }

        SpawnList.Add(spawn);
    }

    /// <summary>Queues a boss's minion after some unpaused time, unless the fight is over by then.</summary>
    public static void SpawnEnemyDelayed(
        int entityTypeId, float delay, Vector3 worldPosition, WaveFactors waveFactors,
        float size = 0, Vector3 direction = default, int parentEntityId = 0) =>
        Schedule(
            S.FightDelays, delay, () => SpawnEnemy(entityTypeId, worldPosition, waveFactors, size, direction, parentEntityId));

    /// <summary>
    /// Runs the callback after some unpaused time, unless the run is over by then.
    /// A boss's delay also stands still while the boss is stunned, and ends with the boss.
    /// </summary>
    public static void PausibleDelay(float seconds, Action callback, bool isBoss = false) =>
        Schedule(isBoss ? S.BossDelays : S.Delays, seconds, callback);

    /// <summary>Ends the waves, the boss's script and all delays, and drops whatever is still queued.</summary>
    public static void StopCurrentRun()
    {
        StopWaves();
        EndBossFight();
        S.Delays.Clear();
        S.SpawnList.Clear();
    }

    public static void RestoreEnemies()
    {
        if (SavegameController.CurrentSavegame is not { } save)
        {
            Debug.LogError("EnemyController - Can't load savegame!");
            return;
        }

        foreach (var enemy in save.Enemies)
        {
            SpawnList.Add(new EnemySpawn
            {
                Id = enemy.EnemyId,
                _OriginType = EnemySpawn.OriginType.OFFSCREEN_AREA,
                WorldPosition = enemy.Position,
                WaveFactors = enemy.WaveFactors,
                SaveEnemy = enemy,
            });
        }
    }

    protected override void Tick()
    {
        if (GameController.IsPaused)
        {
            return;
        }

        S.Delays.Advance(Time.DeltaTime);
        AdvanceBossFight(Time.DeltaTime);
        AdvanceWaves(Time.DeltaTime);
    }

    /// <summary>Timers need the controller in the scene to advance them.</summary>
    private static void EnsureTicking() => GetInstance();

    private static void Schedule(DelayList delays, float seconds, Action callback)
    {
        EnsureTicking();
        delays.Add(seconds, callback);
    }
}
