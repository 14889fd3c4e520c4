namespace Ostrel;

/// <summary>What the game controller keeps for one run. Every run gets a new one, so nothing is inherited.</summary>
internal sealed class RunState
{
    /// <summary>Half a second before 0, so that the rounded clock shows each second for a whole second.</summary>
    public const float FreshRunTimer = -0.5f;

    public float RunTimer = FreshRunTimer;

    /// <summary>The clock that a save stores in place of the running one; -1 except while a boss fight is being saved.</summary>
    public float MaxRunTimer = -1;
    public int TotalRunTime;
    public int WaveIndex;
    public (EnemyController.WaveType Type, int EndSecond) CurrentWaveInfo;

    public int RunMetaXP;
    public int StartMetaXPLevel;

    /// <summary>The whole minutes that have already been paid with meta experience.</summary>
    public int LastSurvivedXPStep;

    public float BossTimer;
    public float BossHitPoints;
    public bool IsBossBeaten;
    public float HitVibrationTimer;

    /// <summary>The windows that pause the run and have not yet delivered their result, each with its receiver.</summary>
    public Dictionary<UIWindow, Action<int>> OpenWindows { get; } = [];

    /// <summary>Currencies collected since the last wave end.</summary>
    public Dictionary<string, int> RunCurrencies { get; } = [];

    /// <summary>Currencies collected in the finished waves.</summary>
    public Dictionary<string, int> RunCurrenciesTotal { get; } = [];

    /// <summary>The run's watches, timers and routines; disposed when the run ends.</summary>
    public CompositeDisposable Subscriptions { get; } = [];

    public bool IsCovered => OpenWindows.Count > 0;

    public bool HasEnded => Subscriptions.IsDisposed;

    public void Tally(string currency, int amount) =>
        RunCurrencies[currency] = RunCurrencies.GetValueOrDefault(currency) + amount;
}
