/*
 * Passes SETTINGS to its base and builds a bare Element.
 */
namespace Ostrel;

public sealed class ViewSettings() : HomescreenView(HomeScreen.View.SETTINGS)
{
    protected override Element Build() => new();
}
