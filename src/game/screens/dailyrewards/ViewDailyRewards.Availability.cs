namespace Ostrel;

public sealed partial class ViewDailyRewards
{
    /// <summary>Whether today's login reward or an earlier one of this cycle is still unclaimed.</summary>
    public static bool AreRewardsAvailable() => DataController.HasUnclaimedRewards();
}
