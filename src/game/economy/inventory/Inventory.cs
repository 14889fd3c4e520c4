namespace Ostrel;

/// <summary>All that the player owns: balances, items, the equipment worn and the history of merges.</summary>
public sealed partial class Inventory
{
    public readonly List<InventoryItem> items = [];

    /// <summary>The item worn in each slot, in the order in which the slots were filled.</summary>
    public readonly OrderedDictionary<string, InventoryItem> equippedItems = [];

    public readonly ItemHistory itemHistory = new();

    public List<InventoryItem> EquippedItemsList => [.. equippedItems.Values];

    public int WeaponsCount => items.Count(item => item.type == Rules.ItemTypeAuxilliaryWeapon);

    public int BuffsCount => items.Count(item => item.type == Rules.ItemTypeAbilityBuff);

    private static Economy Rules => Economy.DefaultInstance;

    /// <summary>Appends the item, or puts it in the place of the owned items of its unique group.</summary>
    public void AddItem(InventoryItem inventoryItem)
    {
        var group = inventoryItem.unique_group;
        var replaced = group == "" ? [] : items.FindAll(item => item.unique_group == group);
        var position = replaced is [var first, ..] ? items.IndexOf(first) : items.Count;
        replaced.ForEach(TakeOut);
        items.Insert(position, inventoryItem);
    }

    /// <summary>Removes the item for good, along with the items that it was merged from.</summary>
    public void RemoveItem(InventoryItem inventoryItem)
    {
        TakeOut(inventoryItem);
        itemHistory.RemoveItemHistory(inventoryItem);
    }

    /// <summary>Removes the item but keeps the history of what it was merged from, in case it comes back.</summary>
    public void SetAside(InventoryItem inventoryItem) => TakeOut(inventoryItem);

    public InventoryItem? FindItem(string id) => items.Find(item => item.id == id);

    public void AddLoot(LootResult res)
    {
        res.items.ForEach(AddItem);
        res.resources.ForEach(resource => ChangeFunds(resource.name, resource.amount));
    }

    public void EquipItem(InventoryItem item)
    {
        if (!items.Contains(item))
        {
            throw new InvalidOperationException("Cannot equip item you don't own");
        }

        if (item.slot == "")
        {
            throw new InvalidOperationException("Cannot equip item without a slot property");
        }

        equippedItems[item.slot] = item;
    }

    public void UnequipSlot(string slot) => equippedItems.Remove(slot);

    public InventoryItem? ItemInSlot(string slot) => equippedItems.GetValueOrDefault(slot);

    public bool IsEquipped(InventoryItem item) => equippedItems.ContainsValue(item);

    /// <summary>Whether some owned item's definition asks for this one to be equipped.</summary>
    public bool HaveUpgradeFor(InventoryItem? item) =>
        item is not null && items.Any(owned => Rules.HasRequirementForEquippedItem(owned.name, item.name));

    public void RemoveZyphelBuffs() => items.RemoveAll(item => item.type == Rules.ItemTypeZyphelBuff);

    /// <summary>Drops the items and balances that last for one run only.</summary>
    public void DestroyTransientResources()
    {
        items.RemoveAll(item => item.transient);
        foreach (var currency in Rules.Currencies.Where(currency => currency.transient))
        {
            currencies.Remove(currency.name);
        }
    }

    private void TakeOut(InventoryItem item)
    {
        items.Remove(item);
        if (IsEquipped(item))
        {
            UnequipSlot(item.slot);
        }
    }
}
