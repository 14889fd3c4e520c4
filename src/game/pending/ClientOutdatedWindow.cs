/*
 * Gives the window a new Dialog whenever Build runs.
 */
namespace Ostrel;

public sealed class ClientOutdatedWindow : UIWindow
{
    protected override Element Build() => new Dialog();
}
