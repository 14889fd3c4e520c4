using System.Text.Json.Serialization;

namespace Ostrel;

public sealed partial class Inventory
{
    public static Inventory FromJson(string json)
    {
        var saved = StrictJson.Deserialize<SavedInventory>(json);
        var inventory = new Inventory();
        saved.m_CurrenciesList.ForEach(balance => inventory.currencies[balance.name] = balance);
        inventory.items.AddRange(saved.items);
        foreach (var (id, item) in saved.itemHistory.m_Keys.Zip(saved.itemHistory.m_Values))
        {
            inventory.itemHistory.m_AllEntries[id] = item;
        }

        foreach (var (slot, id) in saved.m_EquippedItemKeys.Zip(saved.m_EquippedItemValues))
        {
            if (inventory.FindItem(id) is { } item)
            {
                inventory.equippedItems[slot] = item;
            }
        }

        return inventory;
    }

    public string ToJson() => Snapshot()();

    /// <summary>
    /// Copies the stored form now, on the main thread, and composes its text when called, on any thread. Items share their
    /// lists with the copies, since those are only ever replaced; balances change in place, so they are copied.
    /// </summary>
    public Func<string> Snapshot()
    {
        var saved = new SavedInventory
        {
            m_CurrenciesList = [.. currencies.Values.Select(balance => balance with { })],
            items = items.ConvertAll(item => item.Copy()),
            itemHistory =
            {
                m_Keys = [.. itemHistory.m_AllEntries.Keys],
                m_Values = [.. itemHistory.m_AllEntries.Values.Select(item => item.Copy())],
            },
            m_EquippedItemKeys = [.. equippedItems.Keys],
            m_EquippedItemValues = [.. equippedItems.Values.Select(item => item.id)],
        };
        return () => Json.Serialize(saved);
    }

    /// <summary>The stored form, in which each map is a list or a pair of parallel lists.</summary>
    private sealed class SavedInventory
    {
        // Required, or one damaged letter in a key would read as owning nothing, and be saved as such.
        [JsonRequired]
        public List<ResourceAmount> m_CurrenciesList = [];

        [JsonRequired]
        public List<InventoryItem> items = [];
        public SavedHistory itemHistory = new();
        public List<string> m_EquippedItemKeys = [];
        public List<string> m_EquippedItemValues = [];
    }

    private sealed class SavedHistory
    {
        public List<string> m_Keys = [];
        public List<InventoryItem> m_Values = [];
    }
}
