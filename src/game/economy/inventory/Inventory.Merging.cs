namespace Ostrel;

public sealed partial class Inventory
{
    /// <summary>Whether <see cref="MergeAll(bool)"/> would make anything; much quicker than its preview.</summary>
    public bool CanMergeAll
    {
        get
        {
            var found = false;
            ProcessAllMergeableItems(items, excludeEquipped: true, group => found |= !IsEpic(group[0]));
            return found;
        }
    }

    /// <summary>The item that merging into this one would give; null at the highest rarity.</summary>
    public InventoryItem? PreviewMerge(InventoryItem item) => item.rarity < Rules.MaxRarity ? NextRarityOf(item) : null;

    /// <summary>
    /// Merges into the first of <paramref name="items"/>, whose level the result inherits; the upgrades of the others are
    /// refunded. A preview changes only <paramref name="myItems"/>. Null when the items do not merge.
    /// </summary>
    public LootResult? MergeItems(List<InventoryItem> myItems, IEnumerable<InventoryItem> items, bool preview)
    {
        var chosen = items.ToList();
        if (!CanMergeItems(chosen) || (!preview && !chosen.All(this.items.Contains)))
        {
            return null;
        }

        var target = chosen[0];
        var companions = chosen.Skip(1).Take(NumberOfItemsForMerge(target) - 1).ToList();
        var merged = NextRarityOf(target);
        var refunds = CombineResourceAmounts([], companions.SelectMany(companion => DowngradeItem(companion, preview)));

        List<InventoryItem> consumed = [target, .. companions];
        if (preview)
        {
            myItems.Add(merged);
            consumed.ForEach(item => myItems.Remove(item));
        }
        else
        {
            ReplaceByMerged(consumed, merged);
        }

        return new LootResult { items = [merged], resources = refunds };
    }

    public LootResult? MergeItems(IEnumerable<InventoryItem> itemsToMerge) => MergeItems(items, itemsToMerge, preview: false);

    public LootResult? PreviewMergeItems(IEnumerable<InventoryItem> items) => MergeItems([], items, preview: true);

    /// <summary>Merges until nothing more can be, leaving equipped and epic items alone. Lists only the final results.</summary>
    public LootResult MergeAll(List<InventoryItem> myItems, bool preview)
    {
        var total = new LootResult();
        int mergesBefore;
        do
        {
            mergesBefore = total.items.Count;
            ProcessAllMergeableItems(myItems, excludeEquipped: true, MergeOnce);
        }
        while (total.items.Count > mergesBefore);

        total.items.RemoveAll(item => !myItems.Contains(item));
        return total;

        void MergeOnce(List<InventoryItem> group)
        {
            var batch = group.Take(NumberOfItemsForMerge(group[0]));
            if (!IsEpic(group[0]) && MergeItems(myItems, batch, preview) is { } result)
            {
                total.items.AddRange(result.items);
                total.resources = CombineResourceAmounts(total.resources, result.resources);
            }
        }
    }

    /// <summary>Merges the owned items for real, whatever the flag says.</summary>
    public LootResult MergeAll(bool flag = false) => MergeAll(items, preview: false);

    /// <summary>The items that <see cref="MergeAll(bool)"/> would make, without its refunds.</summary>
    public LootResult PreviewMergeAll() => new() { items = MergeAll([.. items], preview: true).items };

    /// <summary>What <see cref="Unmerge"/> would give: nothing for an item that was not merged.</summary>
    public LootResult PreviewUnmerge(InventoryItem item)
    {
        var restored = itemHistory.GetHistory(item).ConvertAll(consumed => consumed.Copy());

        // The target's levels went into the merged item and are refunded with it, so they do not come back as well.
        restored.ForEach(consumed => Rules.DowngradeItem(consumed));
        return new LootResult { items = restored, resources = restored.Count > 0 ? PreviewDowngradeItem(item) : [] };
    }

    /// <summary>Refunds a merged item's upgrades and splits it into the items it was made of, all at level 1.</summary>
    public LootResult Unmerge(InventoryItem item)
    {
        var result = items.Contains(item) ? PreviewUnmerge(item) : new LootResult();
        if (result.items.Count > 0)
        {
            DowngradeItem(item);
            result.items.ForEach(AddItem);
            RemoveItem(item);
        }

        return result;
    }

    private static InventoryItem NextRarityOf(InventoryItem item) => Rules.GenerateItem(item.name, item.rarity + 1, item.level);

    private void ReplaceByMerged(List<InventoryItem> consumed, InventoryItem merged)
    {
        var wasEquipped = IsEquipped(consumed[0]);
        itemHistory.AddItemHistory(merged, consumed);
        AddItem(merged);
        if (wasEquipped)
        {
            EquipItem(merged);
        }

        // Not RemoveItem: once restored, the consumed items must be able to be split in their turn.
        consumed.ForEach(TakeOut);
    }
}
