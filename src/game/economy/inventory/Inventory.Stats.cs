namespace Ostrel;

public sealed partial class Inventory
{
    /// <summary>The items that act on the hero: the equipment worn, then the run's items and the perks.</summary>
    public List<InventoryItem> EquippedAndTransientItems => [.. equippedItems.Values, .. items.Where(IsTransientOrPerk)];

    /// <summary>The stats of <see cref="EquippedAndTransientItems"/>, summed by name.</summary>
    public Dictionary<string, float> StatsOfEquippedItems
    {
        get
        {
            Dictionary<string, float> sums = [];
            SumStatsOfEquippedItems(sums);
            return sums;
        }
    }

    /// <summary>The properties of <see cref="EquippedAndTransientItems"/>; a later value replaces an earlier one.</summary>
    public Dictionary<string, string> PropertiesOfEquippedItems
    {
        get
        {
            Dictionary<string, string> values = [];
            CollectPropertiesOfEquippedItems(values);
            return values;
        }
    }

    /// <summary>Refills <paramref name="sums"/> with <see cref="StatsOfEquippedItems"/>, as a level-up does in mid-fight.</summary>
    public void SumStatsOfEquippedItems(Dictionary<string, float> sums) => Refill(sums, AddItemStats);

    /// <summary>Refills <paramref name="values"/> with <see cref="PropertiesOfEquippedItems"/>.</summary>
    public void CollectPropertiesOfEquippedItems(Dictionary<string, string> values) => Refill(values, AddItemProperties);

    /// <summary>Adds what each item that counts brings: the equipped ones, then the run's transient ones and perks.</summary>
    private void Refill<T>(Dictionary<string, T> table, Action<Dictionary<string, T>, InventoryItem> add)
    {
        table.Clear();
        foreach (var item in equippedItems.Values)
        {
            add(table, item);
        }

        foreach (var item in items)
        {
            if (IsTransientOrPerk(item))
            {
                add(table, item);
            }
        }
    }

    public static void AddItemStats(Dictionary<string, float> sums, List<ItemStat> stats)
    {
        foreach (var stat in stats)
        {
            sums[stat.name] = sums.GetValueOrDefault(stat.name) + stat.value;
        }
    }

    public static void AddItemStats(Dictionary<string, float> sums, InventoryItem item)
    {
        AddItemStats(sums, item.stats);
        foreach (var modifier in item.rarity_modifiers)
        {
            if (item.IsActive(modifier))
            {
                AddItemStats(sums, modifier.stats);
            }
        }
    }

    public static void AddItemProperties(Dictionary<string, string> values, List<KeyValue> properties)
    {
        foreach (var property in properties)
        {
            values[property.name] = property.value;
        }
    }

    public static void AddItemProperties(Dictionary<string, string> values, InventoryItem item)
    {
        AddItemProperties(values, item.properties);
        foreach (var modifier in item.rarity_modifiers)
        {
            if (item.IsActive(modifier))
            {
                AddItemProperties(values, modifier.properties);
            }
        }
    }

    private static bool IsTransientOrPerk(InventoryItem item) => item.transient || item.type == Definitions.TYPE_PERK;
}
