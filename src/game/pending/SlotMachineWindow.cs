/*
 * Builds a Dialog that is the same for every chest.
 */
namespace Ostrel;

public sealed class SlotMachineWindow : UIWindow
{
    public void SetData(InventoryItem chest) { }
    protected override Element Build() => new Dialog();
}
