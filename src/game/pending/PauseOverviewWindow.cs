/*
 * Builds a Dialog; SetData needs no arguments and changes nothing.
 */
namespace Ostrel;

public sealed class PauseOverviewWindow : UIWindow
{
    public void SetData() { }
    protected override Element Build() => new Dialog();
}
