namespace Ostrel;

public sealed partial class Economy
{
    private const int NoTimer = -1;

    public double Seconds(DateTime a, DateTime b) => (a - b).TotalSeconds;

    public double SecondsUntilMidnight(DateTime time = default)
    {
        time = OrNow(time);
        return Seconds(NextMidnight(time), time);
    }

    /// <summary>The history entries that use up this purchase's charges.</summary>
    public List<Purchase> Purchases(VirtualPurchase purchase, DateTime time = default)
    {
        var sharers = purchase.group_shares_charges ? GetVirtualPurchasesInGroup(purchase.group) : [];
        var names = sharers.Append(purchase).Select(sharer => sharer.name).ToHashSet();
        return [.. purchaseHistory.NotExpired(time).Where(entry => names.Contains(entry.name))];
    }

    public int PurchasesToday(VirtualPurchase purchase, DateTime now = default)
    {
        var today = OrNow(now).Date;
        return Purchases(purchase, now).Count(entry => entry.date >= today);
    }

    /// <summary>The time from each counted entry to the next one, and from the last one to now.</summary>
    public IEnumerable<double> SecondsToNextPurchase(VirtualPurchase purchase, DateTime now = default)
    {
        List<DateTime> dates = [.. Purchases(purchase, now).Select(entry => entry.date), OrNow(now)];
        return dates.Skip(1).Zip(dates, Seconds);
    }

    /// <summary>The charges left: always 1 for an unlimited purchase, and below 0 when its group overdrew them.</summary>
    public int GetCharges(VirtualPurchase purchase, DateTime now = default)
    {
        if (purchase.charges == 0)
        {
            return 1;
        }

        if (purchase.recharge_daily)
        {
            return purchase.charges - PurchasesToday(purchase, now);
        }

        return SecondsToNextPurchase(purchase, now)
            .Aggregate(purchase.charges, (left, gap) => gap >= purchase.seconds_to_recharge ? purchase.charges : left - 1);
    }

    /// <summary>The lifetime of the history entry that buying at that time creates; 0 means for ever.</summary>
    public int GetExpirationInSeconds(VirtualPurchase purchase, DateTime time = default) =>
        purchase.daily_unique ? WholeSecondsUntilMidnight(time) : 0;

    /// <summary>Seconds until a charge is back, or -1 when there is nothing to wait for.</summary>
    public int GetRechargeTimerSeconds(VirtualPurchase purchase, DateTime now = default)
    {
        now = OrNow(now);
        if (GetCharges(purchase, now) > 0)
        {
            return NoTimer;
        }

        if (purchase.recharge_daily)
        {
            return WholeSecondsUntilMidnight(now);
        }

        var left = Purchases(purchase, now) is [.., var last] ? purchase.seconds_to_recharge - Seconds(now, last.date) : 0;
        return left > 0 ? (int)Math.Ceiling(left) : NoTimer;
    }

    /// <summary>Seconds until the group has something on offer; -1 when it has now, or will not have by tomorrow.</summary>
    public int GetRechargeTimerSecondsForGroup(string group, DateTime time = default)
    {
        time = OrNow(time);
        if (GetVirtualPurchasesInGroup(group, checkRequirements: true, time).Count > 0)
        {
            return NoTimer;
        }

        // Nothing is on offer, so a purchase whose requirements hold is out of charges.
        var purchases = GetVirtualPurchasesInGroup(group);
        if (purchases.FindLast(purchase => VirtualPurchaseRequirementsMet(purchase, DefaultPlayerLevel, time)) is { } recharging)
        {
            return GetRechargeTimerSeconds(recharging, time);
        }

        return purchases.Any(purchase => VirtualPurchaseRequirementsMet(purchase, DefaultPlayerLevel, NextMidnight(time)))
            ? WholeSecondsUntilMidnight(time)
            : NoTimer;
    }

    internal static DateTime OrNow(DateTime time) => time == default ? Time.Now : time;

    private static DateTime NextMidnight(DateTime time) => time.Date.AddDays(1);

    private int WholeSecondsUntilMidnight(DateTime time) => (int)Math.Ceiling(SecondsUntilMidnight(time));
}
