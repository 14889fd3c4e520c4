/*
 * Passes DAILY_REWARDS to its base and builds a bare Element.
 */
namespace Ostrel;

public sealed partial class ViewDailyRewards() : HomescreenView(HomeScreen.View.DAILY_REWARDS)
{
    protected override Element Build() => new();
}
