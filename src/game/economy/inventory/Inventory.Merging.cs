namespace Ostrel;

public sealed partial class Inventory
{
    // Enough for merges at two rarities and for refunds of the levels of the companions.
    private const int RehearsedCopies = 9;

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

        List<InventoryItem> consumed = [chosen[0], .. chosen.Skip(1).Take(NumberOfItemsForMerge(chosen[0]) - 1)];
        var wasEquipped = IsEquipped(consumed[0]);
        var (merged, refunds) = Merge(consumed, preview);
        if (preview)
        {
            myItems.Add(merged);
            consumed.ForEach(item => myItems.Remove(item));
        }
        else
        {
            ReplaceByMerged(consumed, merged, wasEquipped);
        }

        return new LootResult { items = [merged], resources = refunds };
    }

    public LootResult? MergeItems(IEnumerable<InventoryItem> itemsToMerge) => MergeItems(items, itemsToMerge, preview: false);

    public LootResult? PreviewMergeItems(IEnumerable<InventoryItem> items) => MergeItems([], items, preview: true);

    /// <summary>Merges until nothing more can be, leaving equipped and epic items alone. Lists only the final results.</summary>
    /// <remarks>
    /// Pass after pass, every group of equal items that is large enough merges its first items once, in the order of the
    /// groups' first items. <see cref="MergeQueue"/> keeps the groups as they go, so that the work grows with the merges
    /// rather than with the passes times the list.
    /// </remarks>
    public LootResult MergeAll(List<InventoryItem> myItems, bool preview) => MergeAll(myItems, preview, withRefunds: true);

    /// <summary>Merges the owned items for real, whatever the flag says.</summary>
    public LootResult MergeAll(bool flag = false) => MergeAll(items, preview: false);

    /// <summary>The items that <see cref="MergeAll(bool)"/> would make, without its refunds.</summary>
    /// <remarks>It shows as the player taps, so it spends nothing on the refunds that it would leave out.</remarks>
    public LootResult PreviewMergeAll() => new() { items = MergeAll([.. items], preview: true, withRefunds: false).items };

    private LootResult MergeAll(List<InventoryItem> myItems, bool preview, bool withRefunds)
    {
        var owner = preview ? myItems : items;
        var queue = new MergeQueue(this, preview ? myItems : myItems.FindAll(new HashSet<InventoryItem>(items).Contains));
        var (total, made, refunded) = (new LootResult(), new List<InventoryItem>(), new OrderedDictionary<string, int>());
        var consumed = new HashSet<InventoryItem>(ReferenceEqualityComparer.Instance);
        while (queue.NextPass() is { Count: > 0 } groups)
        {
            foreach (var group in groups)
            {
                var batch = group.Batch();
                if (!CanMergeItems(batch))
                {
                    // Nothing takes items from the front of a group but its own merges, so it would fail every pass.
                    queue.Stall(group);
                    continue;
                }

                var (merged, refunds) = Merge(batch, preview, withRefunds);
                queue.Consume(group);
                consumed.UnionWith(batch);
                made.Add(merged);
                queue.Append(merged);
                refunds.ForEach(refund => refunded[refund.name] = refunded.GetValueOrDefault(refund.name) + refund.amount);
            }
        }

        // The consumed items leave the list and the merged ones join its end, in the order in which they were made.
        owner.RemoveAll(consumed.Contains);
        var survivors = made.FindAll(item => !consumed.Contains(item));
        owner.AddRange(survivors);
        total.items = ReferenceEquals(owner, myItems) ? survivors : [];

        // As if each merge's refunds had been combined with those before: by currency, in the order they first came.
        total.resources = [.. refunded.Select(refund => new ResourceAmount(refund.Key, refund.Value))];
        return total;
    }

    /// <summary>
    /// Previews and merges a small stock of every kind of equipment once, on an inventory of its own, so that the
    /// player's first merge runs on code that is ready rather than stalling the frame on its first use.
    /// </summary>
    public static void RehearseMerging()
    {
        var economy = Economy.DefaultInstance;
        var stock = new Inventory();
        foreach (var kind in economy.GetItemDefinitions().Values)
        {
            for (var copy = 0; kind.type == Definitions.TYPE_EQUIPMENT && copy < RehearsedCopies; copy++)
            {
                stock.AddItem(economy.GenerateItem(kind, rarity: 0, level: 2));
            }
        }

        stock.PreviewMergeAll();
        stock.MergeAll();
    }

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

    /// <summary>
    /// Makes the item of the next rarity from the target and its companions, refunds the companions' upgrades and, unless
    /// previewing, records what it was made of. No list changes here.
    /// </summary>
    private (InventoryItem Merged, List<ResourceAmount> Refunds) Merge(
        List<InventoryItem> consumed, bool preview, bool withRefunds = true)
    {
        var merged = NextRarityOf(consumed[0]);
        var refunds = withRefunds
            ? CombineResourceAmounts([], consumed.Skip(1).SelectMany(companion => DowngradeItem(companion, preview)))
            : [];
        if (!preview)
        {
            itemHistory.AddItemHistory(merged, consumed);
        }

        return (merged, refunds);
    }

    private void ReplaceByMerged(List<InventoryItem> consumed, InventoryItem merged, bool wasEquipped)
    {
        AddItem(merged);
        if (wasEquipped)
        {
            EquipItem(merged);
        }

        // Not RemoveItem: once restored, the consumed items must be able to be split in their turn.
        consumed.ForEach(TakeOut);
    }
}
