namespace Ostrel;

public sealed partial class Inventory
{
    public bool CanUseForMerge(InventoryItem item) => CanUseForMerge(item, Rules.MaxRarity);

    public bool CanUseForMerge(InventoryItem item, InventoryItem otherItem) =>
        CanUseForMerge(item)
        && CanUseForMerge(otherItem)
        && item.id != otherItem.id
        && item.rarity == otherItem.rarity
        && (item.name == otherItem.name || (IsEpic(item) && item.slot == otherItem.slot));

    /// <summary>How many items one merge takes, the target included.</summary>
    public int NumberOfItemsForMerge(int rarity) => Rules.GetGlobalValue($"merge_item_count_rarity_{rarity}", 3);

    public int NumberOfItemsForMerge(InventoryItem item) => NumberOfItemsForMerge(item.rarity);

    /// <summary>Epic items merge with any other of their slot and rarity, and only by hand.</summary>
    public bool IsEpic(InventoryItem item) => item.rarity >= EpicRarity;

    public List<InventoryItem> GetPossibleItemsForMerge(IEnumerable<InventoryItem> items, bool excludeEquipped)
    {
        // By id, because previews work on copies.
        var excluded = excludeEquipped ? equippedItems.Values.Select(item => item.id).ToHashSet() : [];
        var maxRarity = Rules.MaxRarity;
        return [.. items.Where(item => CanUseForMerge(item, maxRarity) && !excluded.Contains(item.id))];
    }

    /// <summary>
    /// Hands over each group of items that is large enough for a merge, the epic groups last. The handler may change the list.
    /// </summary>
    public void ProcessAllMergeableItems(
        IEnumerable<InventoryItem> items, bool excludeEquipped, Action<List<InventoryItem>> handler)
    {
        HandleGroups(epic: false, item => item.name);
        HandleGroups(epic: true, item => item.slot);

        void HandleGroups(bool epic, Func<InventoryItem, string> kind)
        {
            var epicRarity = EpicRarity;
            var groups = GetPossibleItemsForMerge(items, excludeEquipped)
                .Where(item => (item.rarity >= epicRarity) == epic)
                .GroupBy(item => (item.rarity, kind(item)))
                .Where(group => group.Count() >= NumberOfItemsForMerge(group.Key.rarity));
            foreach (var group in groups)
            {
                handler([.. group]);
            }
        }
    }

    /// <summary>
    /// Whether <see cref="GetMergeableItems"/> without a target would list anything. Badges ask after every change of a
    /// balance, so it stops at the first group that is large enough and makes no lists.
    /// </summary>
    public bool HasMergeableItems
    {
        get
        {
            var (maxRarity, epicRarity) = (Rules.MaxRarity, EpicRarity);
            Dictionary<(int Rarity, string Kind, bool Epic), int> counts = [];
            foreach (var item in items)
            {
                if (!CanUseForMerge(item, maxRarity))
                {
                    continue;
                }

                var epic = item.rarity >= epicRarity;
                var key = (item.rarity, epic ? item.slot : item.name, epic);
                var count = counts[key] = counts.GetValueOrDefault(key) + 1;
                if (count >= NumberOfItemsForMerge(item.rarity))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The items that merge with the target or, without one, all that could be merged right now.</summary>
    public List<InventoryItem> GetMergeableItems(InventoryItem? targetItem = null)
    {
        if (targetItem is not null)
        {
            return items.FindAll(item => CanUseForMerge(targetItem, item));
        }

        List<InventoryItem> mergeable = [];
        ProcessAllMergeableItems(items, excludeEquipped: false, mergeable.AddRange);
        return mergeable;
    }

    // Merging everything in a large inventory asks these of every item in each of many passes, so callers that go
    // through a list read the globals once.
    private int EpicRarity => Rules.GetGlobalValue(Definitions.GLOBALS_MERGE_REQUIRES_SAME_SLOT_FROM_RARITY, 5);

    private static bool CanUseForMerge(InventoryItem item, int maxRarity) =>
        item.type == Definitions.TYPE_EQUIPMENT && item.rarity < maxRarity;

    /// <summary>Whether there are enough different items and all of them merge with the first.</summary>
    public bool CanMergeItems(IEnumerable<InventoryItem>? items) =>
        items?.ToList() is [var target, .. var others]
        && CanUseForMerge(target)
        && others.Count + 1 >= NumberOfItemsForMerge(target)
        && others.DistinctBy(other => other.id).Count() == others.Count
        && others.All(other => CanUseForMerge(target, other));
}
