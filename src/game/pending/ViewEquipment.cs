/*
 * Passes EQUIPMENT to its base and builds a bare Element.
 */
namespace Ostrel;

public sealed class ViewEquipment() : HomescreenView(HomeScreen.View.EQUIPMENT)
{
    protected override Element Build() => new();
}
