/*
 * Fills an inventory with 600 random items, copies it through JSON, then runs the game's automatic
 * merge on the one and a hand-written loop on the other. The copy is taken only after the items,
 * the worn item and the gold are in place, so both sides start equal. Previews are compared first
 * and must leave both inventories as they were, because the real merges then run on the same two
 * objects.
 */
using System.Globalization;
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

/// <summary>
/// The automatic merge against the plain reading of its rules: pass after pass, every large enough group merges its first
/// items once. Both must merge the same items into the same results, in the same order.
/// </summary>
public sealed class MergeAllOrderTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void MergesWhatPassAfterPassWouldInTheSameOrder(int seed, int itemsForRarityOne)
    {
        // Settings are given as text and before Start. The item count for rarity one varies by
        // case, down to a single item per merge, so the batch size can't be assumed to be three.
        game.Globals["merge_requires_same_slot_from_rarity"] = "3";
        game.Globals["merge_item_count_rarity_1"] = itemsForRarityOne.ToString(CultureInfo.InvariantCulture);
        game.Start();
        var random = new Random(seed);
        string[] names = ["sword", "axe", "cap"];
        for (var index = 0; index < 600; index++)
        {
            Give(names[random.Next(names.Length)], rarity: random.Next(4), level: random.Next(1, 5));
        }

        // A worn item among the first hundred checks that both sides leave equipment out of the
        // merge.
        Owned.EquipItem(Owned.items[random.Next(100)]);
        Owned.ChangeFunds("gold", 1000);
        var reference = Inventory.FromJson(Owned.ToJson());
        Assert.True(Owned.HasMergeableItems);

        var previewed = Owned.PreviewMergeAll().items;
        // The preview gets its own list, so nothing done to that list can reach reference.items
        // before the real merge below.
        var expectedPreview = PassByPass(reference, [.. reference.items], preview: true).items;
        Assert.Equal(expectedPreview.Select(Kind), previewed.Select(Kind));

        var result = Owned.MergeAll();
        var expected = PassByPass(reference, reference.items, preview: false);
        Assert.NotEmpty(result.items);
        Assert.Equal(Describe(reference, expected.items), Describe(Owned, result.items));
        Assert.Equal(expected.resources, result.resources);
        Assert.Equal(Describe(reference, reference.items), Describe(Owned, Owned.items));
        Assert.Equal(
            Describe(reference, [.. reference.itemHistory.m_AllEntries.Values]),
            Describe(Owned, [.. Owned.itemHistory.m_AllEntries.Values]));
        Assert.Equal(reference.GetBalance("gold"), Owned.GetBalance("gold"));
        Assert.Equal(reference.EquippedItemsList.Select(item => item.id), Owned.EquippedItemsList.Select(item => item.id));
        Assert.False(Owned.CanMergeAll);
        // Nothing is left for the automatic merge, yet items that merge only by hand may remain,
        // so this flag is checked against the list and not against false.
        Assert.Equal(Owned.GetMergeableItems().Count > 0, Owned.HasMergeableItems);
    }

    private static LootResult PassByPass(Inventory inventory, List<InventoryItem> myItems, bool preview)
    {
        var total = new LootResult();
        int before;
        do
        {
            before = total.items.Count;
            inventory.ProcessAllMergeableItems(myItems, excludeEquipped: true, group =>
            {
                // Only the first batch of a group merges in a pass. With a batch size of three, a
                // group of seven gives one result now and its remaining four wait for the next
                // pass.
                var batch = group.Take(inventory.NumberOfItemsForMerge(group[0]));
                if (!inventory.IsEpic(group[0]) && inventory.MergeItems(myItems, batch, preview) is { } result)
                {
                    total.items.AddRange(result.items);
                    total.resources = Inventory.CombineResourceAmounts(total.resources, result.resources);
                }
            });
        }
        while (total.items.Count > before);

        // A result of an early pass may have been used up by a later one. Only results still in
        // the list count, while their refunds stay in the total.
        total.items.RemoveAll(item => !myItems.Contains(item));
        return total;
    }

    private static string Kind(InventoryItem item) => $"{item.name}/{item.rarity}/{item.level}";

    /// <summary>Merged items have new ids, so they are told by what they were made of.</summary>
    private static List<string> Describe(Inventory inventory, List<InventoryItem> items) =>
        items.ConvertAll(item => Describe(inventory, item));

    /// <summary>
    /// Recurses through the history down to items that were never merged, whose ids are the same in
    /// both inventories. Ingredients are listed in order, so a different merge order gives a
    /// different text.
    /// </summary>
    private static string Describe(Inventory inventory, InventoryItem item) => item.history.Count == 0
        ? $"{item.id}/{item.level}"
        : $"{Kind(item)}[{string.Join(",", item.history.Select(id => Describe(inventory, inventory.itemHistory.GetItem(id)!)))}]";
}
