namespace Ostrel;

public sealed class DailyRewardCard
{
    public enum DailyRewardState { DEFAULT, CLAIMED, CURRENT, UNCLAIMED }
}
