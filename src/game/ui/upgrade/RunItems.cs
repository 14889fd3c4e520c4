namespace Ostrel;

/// <summary>The weapons or the buffs that the hero has picked up in this run, and how many of them she can hold.</summary>
public sealed record RunItems(List<InventoryItem> Items, int SlotCount)
{
    private const int DefaultSlotCount = 6;

    public static RunItems Weapons => Of(Definitions.TYPE_AUXILLIARY_WEAPON, Definitions.GLOBALS_AUXILLIARY_WEAPON_SLOTS);

    public static RunItems Buffs => Of(Definitions.TYPE_ABILITY_BUFF, Definitions.GLOBALS_ABILITY_BUFF_SLOTS);

    /// <summary>One entry for each slot; none for a free one.</summary>
    public IEnumerable<InventoryItem?> Slots => Enumerable.Range(0, SlotCount).Select(Items.ElementAtOrDefault);

    private static RunItems Of(string type, string slotsGlobal) => new(
        GameController.Inventory.items.FindAll(item => item.type == type),
        Economy.DefaultInstance.GetGlobalValue(slotsGlobal, DefaultSlotCount));
}
