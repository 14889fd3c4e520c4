/*
 * Builds a Dialog; its result is -1 whatever happens in it.
 */
namespace Ostrel;

public sealed class ResurrectionStatsWindow : UIWindow
{
    public override int GetResult() => -1;
    protected override Element Build() => new Dialog();
}
