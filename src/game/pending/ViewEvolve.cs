/*
 * Passes EVOLVE to its base and builds a bare Element.
 */
namespace Ostrel;

public sealed partial class ViewEvolve() : HomescreenView(HomeScreen.View.EVOLVE)
{
    protected override Element Build() => new();
}
