namespace Ostrel;

public sealed partial class GameController
{
    /// <summary>The way to the next run level, 0 to 1.</summary>
    public static ReactiveProperty<float> XPProgress => Wallet.XPProgress;

    public static ReactiveProperty<int> MetaXP => Wallet.MetaXP;
    public static ReactiveProperty<int> MetaXPLevel => Wallet.MetaXPLevel;

    /// <summary>The way to the next meta level, 0 to 1.</summary>
    public static ReactiveProperty<float> MetaXPProgress => Wallet.MetaXPProgress;

    public static ref int MetaXPLevelCap => ref Wallet.MetaXPLevelCap;

    /// <summary>Entry i is the meta experience that level i + 1 takes.</summary>
    internal static ref int[] _metaXPMax => ref Wallet.MetaXPMax;

    /// <summary>Tells the subscribers even when the progress is the same as before. Does nothing before the first run.</summary>
    public static void UpdateXPProgress()
    {
        if (currentLevelMax != 0)
        {
            XPProgress.OnNext(Math.Clamp((float)Inventory.GetBalance(Definitions.CURRENCY_XP) / currentLevelMax, 0, 1));
        }
    }

    private static void UpdateMetaXP(int balance)
    {
        MetaXP.Value = balance;
        var next = Array.FindIndex(_metaXPMax, threshold => threshold > balance);
        var level = next < 0 ? MetaXPLevelCap : next;
        var hasRisen = level > MetaXPLevel.Value;
        MetaXPLevel.Value = level;
        if (hasRisen && IsPlaying)
        {
            StatsController.IncreaseHealthByRate(StatsController.GetStatValue(Definitions.STAT_HEAL_ON_LEVEL_UP));
        }

        MetaXPProgress.Value = next < 0 ? 1 : ProgressWithinMetaLevel(level, balance);
    }

    private static float ProgressWithinMetaLevel(int level, int balance)
    {
        var from = level > 0 ? _metaXPMax[level - 1] : 0;
        var to = _metaXPMax[level];
        return to == from ? 0 : Math.Clamp((float)(balance - from) / (to - from), 0, 1);
    }
}
