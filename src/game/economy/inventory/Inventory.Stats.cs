namespace Ostrel;

public sealed partial class Inventory
{
    /// <summary>The items that act on the hero: the equipment worn, then the run's items and the perks.</summary>
    public List<InventoryItem> EquippedAndTransientItems =>
        [.. equippedItems.Values, .. items.Where(item => item.transient || item.type == Definitions.TYPE_PERK)];

    /// <summary>The stats of <see cref="EquippedAndTransientItems"/>, summed by name.</summary>
    public Dictionary<string, float> StatsOfEquippedItems
    {
        get
        {
            Dictionary<string, float> sums = [];
            EquippedAndTransientItems.ForEach(item => AddItemStats(sums, item));
            return sums;
        }
    }

    /// <summary>The properties of <see cref="EquippedAndTransientItems"/>; a later value replaces an earlier one.</summary>
    public Dictionary<string, string> PropertiesOfEquippedItems
    {
        get
        {
            Dictionary<string, string> values = [];
            EquippedAndTransientItems.ForEach(item => AddItemProperties(values, item));
            return values;
        }
    }

    public static void AddItemStats(Dictionary<string, float> sums, IEnumerable<ItemStat> stats)
    {
        foreach (var stat in stats)
        {
            sums[stat.name] = sums.GetValueOrDefault(stat.name) + stat.value;
        }
    }

    public static void AddItemStats(Dictionary<string, float> sums, InventoryItem item) =>
        AddItemStats(sums, item.stats.Concat(item.ActiveRarityModifiers.SelectMany(modifier => modifier.stats)));

    public static void AddItemProperties(Dictionary<string, string> values, IEnumerable<KeyValue> properties)
    {
        foreach (var property in properties)
        {
            values[property.name] = property.value;
        }
    }

    public static void AddItemProperties(Dictionary<string, string> values, InventoryItem item) =>
        AddItemProperties(values, item.properties.Concat(item.ActiveRarityModifiers.SelectMany(modifier => modifier.properties)));
}
