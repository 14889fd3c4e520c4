/*
 * Shows a Dialog and gives -1 as its result every time.
 */
namespace Ostrel;

public sealed class ResurrectionCurrencyWindow : UIWindow
{
    public override int GetResult() => -1;
    protected override Element Build() => new Dialog();
}
