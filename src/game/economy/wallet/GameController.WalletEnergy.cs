namespace Ostrel;

// Energy comes back by the wall clock, also while the game is paused or closed.
public sealed partial class GameController
{
    /// <summary>Energy regenerates up to here. More can be bought, and is not cut back.</summary>
    public const int ENERGY_THRESHOLD = 30;

    private const int DefaultEnergyRestoreTime = 300;
    private const int DefaultEnergyCatchUpTime = 180;

    public static ReactiveProperty<int> Energy => Wallet.Energy;

    /// <summary>Seconds until the next refill; 0 when no countdown runs.</summary>
    public static ReactiveProperty<int> EnergyRefillTime => Wallet.EnergyRefillTime;

    private static SerialDisposable _seqEnergy => Wallet.EnergyCountdown;

    private static bool HasStoredEnergyTimer => DataController.GetEnergyTimerStart() != DateTime.MinValue;

    private static int MissingEnergy => Math.Max(ENERGY_THRESHOLD - Inventory.GetBalance(Definitions.CURRENCY_ENERGY), 0);

    /// <summary>Counts down to a refill, in place of any countdown that is running.</summary>
    public static void StartEnergyTimer(int seconds)
    {
        // Not an interval: those count frame time, which falls behind whenever a frame stalls.
        var clock = App.Current.Clock;
        var start = clock.Unscaled;
        _seqEnergy.Disposable = Observable.EveryUpdate()
            .Select(_ => seconds - (int)(clock.Unscaled - start))
            .TakeWhile(left => left > 0)
            .Subscribe(left => EnergyRefillTime.Value = left, _ => RefillEnergy());
        EnergyRefillTime.Value = seconds;
    }

    public static void StopEnergyTimer()
    {
        _seqEnergy.Disposable = null;
        DataController.StopEnergyTimer();
        EnergyRefillTime.Value = 0;
    }

    /// <summary>Ends one period. Refreshing the mirror then starts the next, if energy is still missing.</summary>
    public static void RefillEnergy()
    {
        var ended = DataController.GetEnergyTimerStart();
        StopEnergyTimer();
        if (MissingEnergy == 0)
        {
            return;
        }

        // Saved also during a run: the next period's start is stored at once, so an unsaved refill would be lost on quitting.
        ChangeFunds(Definitions.CURRENCY_ENERGY, EnergyRestoredIn(periods: 1));

        // On a clock that was set back, the next period must not seem to have begun before the one that has just ended.
        if (HasStoredEnergyTimer && DataController.GetEnergyTimerStart() < ended)
        {
            DataController.StartEnergyTimer(ended);
        }
    }

    private static int EnergyRestoredIn(long periods)
    {
        var perPeriod = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_ENERGY_RESTORE_AMOUNT, 1);
        return (int)Math.Min(periods * perPeriod, MissingEnergy);
    }

    private static void UpdateEnergy(int balance)
    {
        Energy.Value = balance;
        if (balance >= ENERGY_THRESHOLD)
        {
            StopEnergyTimer();
        }
        else if (!HasStoredEnergyTimer)
        {
            DataController.StartEnergyTimer();
            StartEnergyTimer(EnergyRestoreTime(DefaultEnergyRestoreTime));
        }
    }

    /// <summary>Grants the periods that ended while the game was closed, and goes on with the one that had begun.</summary>
    private static void CatchUpEnergy()
    {
        var period = EnergyRestoreTime(DefaultEnergyCatchUpTime);
        if (period <= 0 || MissingEnergy == 0)
        {
            StopEnergyTimer();
            return;
        }

        // A clock that was set back must not make the wait longer than one period, nor move the stored start back:
        // setting the clock forward again would then pay out the whole time in between.
        var now = Time.Now;
        var stored = DataController.GetEnergyTimerStart();
        var elapsed = Math.Max((now - stored).Ticks, 0);
        var (periods, begun) = Math.DivRem(elapsed, period * TimeSpan.TicksPerSecond);
        if (elapsed > 0)
        {
            DataController.StartEnergyTimer(now.AddTicks(-begun));
        }

        StartEnergyTimer(period - (int)(begun / TimeSpan.TicksPerSecond));
        if (periods > 0)
        {
            ChangeFunds(Definitions.CURRENCY_ENERGY, EnergyRestoredIn(periods));
        }
    }

    private static int EnergyRestoreTime(int defaultSeconds) =>
        Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_ENERGY_RESTORE_TIME, defaultSeconds);
}
