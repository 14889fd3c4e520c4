/*
 * Passes DAILY_QUESTS to its base and builds a bare Element.
 */
namespace Ostrel;

public sealed class ViewDailyQuests() : HomescreenView(HomeScreen.View.DAILY_QUESTS)
{
    protected override Element Build() => new();
}
