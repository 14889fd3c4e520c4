namespace Ostrel;

public sealed partial class DataController
{
    private const int DaysPerCycle = 7;
    private const int GoldEnergyOffer = 0;
    private const int AdEnergyOffer = 1;

    /// <summary>When the running refill interval began; <see cref="DateTime.MinValue"/> when none runs.</summary>
    public static DateTime GetEnergyTimerStart() => new(Data.energyRefillTime, DateTimeKind.Local);

    /// <summary>Starts a refill interval now, or at an earlier time to keep a part of one that has already passed.</summary>
    public static void StartEnergyTimer(DateTime? start = null) => Store(out Data.energyRefillTime, (start ?? Time.Now).Ticks);

    public static void StopEnergyTimer() => Store(out Data.energyRefillTime, 0);

    /// <summary>How often the energy offer was bought today.</summary>
    public static int GetEnergyPurchaseCount(int index)
    {
        if (new DateTime(Data.lastEnergyPurchase).Date != Time.Now.Date)
        {
            return 0;
        }

        return index == AdEnergyOffer ? Data.energyPurchasesAd : Data.energyPurchasesGold;
    }

    public static void PurchaseEnergy(int index)
    {
        // Both counters share one date, so both are brought up to today before it moves.
        Data.energyPurchasesGold = GetEnergyPurchaseCount(GoldEnergyOffer) + (index == GoldEnergyOffer ? 1 : 0);
        Data.energyPurchasesAd = GetEnergyPurchaseCount(AdEnergyOffer) + (index == AdEnergyOffer ? 1 : 0);
        Store(out Data.lastEnergyPurchase, Time.Now.Ticks);
    }

    /// <summary>Today's place in the daily-reward cycle, 1 to 7.</summary>
    public static int GetLoginDay() => Data.consecutiveLogins % DaysPerCycle + 1;

    /// <summary>Marks the reward of a day, counted from 0, as claimed.</summary>
    public static void ClaimDailyReward(int day) => Store(out Data.claimedRewards, Data.claimedRewards | (1 << day));

    public static bool WasRewardClaimed(int day) => (Data.claimedRewards & (1 << day)) != 0;

    public static bool HasUnclaimedRewards() => !Enumerable.Range(0, Math.Max(GetLoginDay(), 0)).All(WasRewardClaimed);

    private void UpdateLoginStreak()
    {
        var now = Time.Now;
        var daysAway = (now.Date - new DateTime(playerData.lastLoginTime).Date).Days;
        if (playerData.lastLoginTime == 0 || daysAway > 1)
        {
            playerData.consecutiveLogins = 0;
            playerData.claimedRewards = 0;
        }
        else if (daysAway == 1)
        {
            playerData.consecutiveLogins++;
            if (playerData.consecutiveLogins % DaysPerCycle == 0)
            {
                playerData.claimedRewards = 0;
            }
        }

        playerData.lastLoginTime = now.Ticks;
    }
}
