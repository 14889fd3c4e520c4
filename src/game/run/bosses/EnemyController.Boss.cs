namespace Ostrel;

public sealed partial class EnemyController
{
    private sealed partial class State
    {
        public readonly List<BossCommand> BossCommandList = new(10);
        public readonly List<BossActionTimer> BossActionTimers = [];

        // Both end with the fight; only the boss's own delays stand still while it is stunned.
        public readonly DelayList FightDelays = new();
        public readonly DelayList BossDelays = new();

        public WaveConfig? BossWave;

        /// <summary>The cage's centre, then the target of the last teleport.</summary>
        public Vector3 BossAnchor;
        public Vector3 BossPosition;
        public int BossEntityId;
        public bool IsBossHittable;
        public bool IsBossStunned;
    }

    /// <summary>The commands that the simulation carries out, front first, while a boss entity exists.</summary>
    public static List<BossCommand> BossCommandList => S.BossCommandList;

    public static ref Vector3 BossPosition => ref S.BossPosition;

    public static ref int BossEntityId => ref S.BossEntityId;

    public static ref bool IsBossHittable => ref S.IsBossHittable;

    private static WaveFactors BossWaveFactors => S.BossWave?.Factors ?? WaveFactors.Create();

    /// <summary>Spawns the current boss in the middle of its cage and starts its script.</summary>
    public static void StartBoss()
    {
        var config = EnemyConfigController.bossConfigs[GameController.CurrentBoss.Id];

        // The last boss may have been gone before the simulation took its KILL, which would swallow this one's first commands.
        EndBossFight();
        S.BossAnchor = BossPosition = CageController.Center;
        SpawnEnemy(config.Id, S.BossAnchor, BossWaveFactors, config.Size, isBoss: true);
        foreach (var action in config.Actions)
        {
            ScheduleBossAction(action, config.Actions[0], config.Animations);
        }

        IsBossHittable = true;
    }

    public static void ScheduleBossAction(BossAction action, BossAction defaultAction, BossAnimation[] animations)
    {
        EnsureTicking();
        S.BossActionTimers.Add(new BossActionTimer(action, () => TriggerBossAction(action, defaultAction, animations)));
    }

    public static void RemoveBoss()
    {
        EndBossFight();
        BossCommandList.Add(new BossCommand { _Type = BossCommand.Type.KILL });
    }

    /// <summary>Ends the boss's script: its timers, its delays and the commands that are still queued.</summary>
    public static void ClearBossActionSeqs()
    {
        S.BossCommandList.Clear();
        S.BossActionTimers.Clear();
        S.BossDelays.Clear();
        S.FightDelays.Clear();
    }

    public static void UpdateBossPosition(Vector3 position) => BossPosition = position;

    /// <summary>A stun holds the boss's delayed steps until it wears off, but not the timers of its script.</summary>
    public static void SetBossStunned(bool isStunned)
    {
        S.IsBossStunned = isStunned;
        if (isStunned)
        {
            Schedule(S.FightDelays, StatsController.StunDuration, static () => S.IsBossStunned = false);
        }
    }

    private static void EndBossFight()
    {
        ClearBossActionSeqs();
        S.IsBossStunned = false;
    }

    private static void AdvanceBossFight(float deltaTime)
    {
        // Delays go first, so that an action which starts just as another ends wins over the return to the default.
        var state = S;
        state.FightDelays.Advance(deltaTime);
        if (!state.IsBossStunned)
        {
            state.BossDelays.Advance(deltaTime);
        }

        foreach (var timer in state.BossActionTimers)
        {
            timer.Advance(deltaTime);
        }
    }
}
