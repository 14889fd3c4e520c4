/*
 * Accepts an item and an optional callback, which may be null.
 */
namespace Ostrel;

public sealed class EquipmentCard : Element
{
    public void SetData(InventoryItem item, Action<InventoryItem>? callback) { }
}
