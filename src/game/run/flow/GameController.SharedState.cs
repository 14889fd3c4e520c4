namespace Ostrel;

// What the screens observe and what the simulation reads, clears or reports into.
public sealed partial class GameController
{
    private const int BossLootCapacity = 20;

    private sealed class State
    {
        public readonly ReactiveProperty<GameState> CurrentGameState = new(GameState.HOME);
        public readonly ReactiveProperty<BossState> CurrentBossState = new(BossState.NONE);
        public readonly ReactiveProperty<float> CurrentBossHealthRatio = new();
        public readonly ReactiveProperty<bool> ShowSavegameCountdown = new();
        public readonly ReactiveProperty<int> RunSeconds = new();
        public readonly ReactiveProperty<int> XPLevel = new(1);
        public readonly ReactiveProperty<int> GoldTransient = new();
        public readonly List<GameEventSystem.GameEvent> GameEvents = [];
        public readonly List<int> LastBossSpawnsList = new(BossLootCapacity);
        public GameEventSystem.GameEvent CurrentGameEvent;
        public InvincibilityCommand CurrentInvincibilityCommand;
        public PlayerState CurrentPlayerState;
        public BossConfig CurrentBoss = new();
        public Vector3 PlayerPosition;
        public Vector3 PlayerDirection;
        public Vector3 PlayerSpeed;
        public Vector3 ResurrectionPosition;
        public bool IsPaused;
        public bool IsTimerLocked;
        public bool AllowIngameSave;
        public bool AllowUpgradeWindow;
        public bool ForceCollectLastBossSpawns;
        public bool RemoveAllEntities;
        public bool ShowDeathAnimation;
        public bool ResetPlayerAnimation;
        public bool IsPlayerInLimbo;
        public bool IsPlayerDead;
        public int RevivesCount;
        public int CurrentLevelMax;
        public float RequiredXPBase = 1;
        public float RequiredXPExponent = 1;
        public int OverwriteFinishThemLootTableId = -1;
        public RunState Run = new();
    }

    private static State S => Singleton<State>.Instance;

    public static ReactiveProperty<GameState> CurrentGameState => S.CurrentGameState;
    public static ReactiveProperty<BossState> CurrentBossState => S.CurrentBossState;
    public static ReactiveProperty<float> CurrentBossHealthRatio => S.CurrentBossHealthRatio;
    public static ReactiveProperty<bool> ShowSavegameCountdown => S.ShowSavegameCountdown;
    public static ReactiveProperty<int> RunSeconds => S.RunSeconds;
    public static ReactiveProperty<int> XPLevel => S.XPLevel;

    /// <summary>Gold collected in the run; it reaches the balance only when the run is won or lost.</summary>
    public static ReactiveProperty<int> GoldTransient => S.GoldTransient;

    /// <summary>Queued events; one per frame moves into <see cref="CurrentGameEvent"/>, which the simulation clears.</summary>
    public static List<GameEventSystem.GameEvent> GameEvents => S.GameEvents;
    public static ref GameEventSystem.GameEvent CurrentGameEvent => ref S.CurrentGameEvent;

    /// <summary>Run-time ids of the boss's loot that still lies on the field.</summary>
    public static List<int> LastBossSpawnsList => S.LastBossSpawnsList;
    public static ref bool ForceCollectLastBossSpawns => ref S.ForceCollectLastBossSpawns;
    public static ref BossConfig CurrentBoss => ref S.CurrentBoss;

    public static ref PlayerState CurrentPlayerState => ref S.CurrentPlayerState;
    public static ref InvincibilityCommand CurrentInvincibilityCommand => ref S.CurrentInvincibilityCommand;
    public static ref Vector3 PlayerPosition => ref S.PlayerPosition;
    public static ref Vector3 PlayerDirection => ref S.PlayerDirection;

    /// <summary>The hero's displacement in the last frame, not divided by the frame time.</summary>
    public static ref Vector3 PlayerSpeed => ref S.PlayerSpeed;

    /// <summary>Where the revived hero is placed; zero means where it fell.</summary>
    public static ref Vector3 ResurrectionPosition => ref S.ResurrectionPosition;
    public static ref bool ShowDeathAnimation => ref S.ShowDeathAnimation;
    public static ref bool ResetPlayerAnimation => ref S.ResetPlayerAnimation;
    public static ref bool IsPlayerInLimbo => ref S.IsPlayerInLimbo;
    public static ref bool IsPlayerDead => ref S.IsPlayerDead;
    public static ref int RevivesCount => ref S.RevivesCount;

    public static ref bool IsPaused => ref S.IsPaused;

    /// <summary>The run clock stands at a wave's end until the next wave starts.</summary>
    public static ref bool IsTimerLocked => ref S.IsTimerLocked;
    public static ref bool AllowIngameSave => ref S.AllowIngameSave;
    public static ref bool AllowUpgradeWindow => ref S.AllowUpgradeWindow;
    public static ref bool RemoveAllEntities => ref S.RemoveAllEntities;

    public static int TotalLevelSeconds => Run.TotalRunTime;
    public static int WaveEndTime => Run.CurrentWaveInfo.EndSecond;
    public static bool IsBossAlive => Run.BossHitPoints > 0;
    public static bool CanSpawnEnemies => !IsPaused && CurrentGameState.Value == GameState.GAME;
    public static bool CanPlayIngameSound => IsPlaying;
    public static bool CanPickupXp => IsPlaying && AllowUpgradeWindow;

    public static bool IsPlaying => CurrentGameState.Value is GameState.GAME or GameState.BOSS;

    /// <summary>The experience needed to leave the current run level.</summary>
    private static ref int currentLevelMax => ref S.CurrentLevelMax;
    private static RunState Run => S.Run;
}
