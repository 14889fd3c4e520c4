/*
 * Checks upgrading, merging and splitting of items by exact numbers. Going from one level to the
 * next costs 100 gold plus 50 times the current level, and 10 parts of the item's slot. Merging
 * and splitting must give back what was paid for levels that are lost. The tests work on the
 * static Owned inventory, so the fixture has to be started before items are given.
 */
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class UpgradeAndMergeTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void UpgradeBuysWhatCanBePaidAndDowngradeRefundsIt()
    {
        game.Start();
        var sword = Give("sword");
        // Pays for three upgrades and leaves 299 gold, one short of the 300 for the fourth.
        Owned.ChangeFunds("gold", 150 + 200 + 250 + 299);
        Owned.ChangeFunds("weapon_parts", 100);

        Assert.True(Owned.UpgradeItem(sword, tryMaxLevel: true));
        Assert.False(Owned.UpgradeItem(sword));
        Assert.Equal((4, 16f, 299), (sword.level, sword.stats[0].value, Owned.GetBalance("gold")));

        Assert.Equal([new("gold", 600), new("weapon_parts", 30)], Owned.DowngradeItem(sword));
        Assert.Equal((1, 10f, 899), (sword.level, sword.stats[0].value, Owned.GetBalance("gold")));
        Assert.Empty(Owned.DowngradeItem(sword));
    }

    [Fact]
    public void MergedItemInheritsLevelAndSlotAndSplitsBackAtLevelOne()
    {
        game.Start();
        InventoryItem[] swords = [Give("sword", level: 3), Give("sword", level: 2), Give("sword"), Give("sword")];
        Owned.EquipItem(swords[0]);

        // Four swords are passed but only the first three are used. The result keeps the highest
        // level, 3, and the 150 gold spent on the level 2 sword comes back.
        var merge = Owned.MergeItems(swords)!;
        var merged = Assert.Single(merge.items);
        Assert.Equal((1, 3, 150), (merged.rarity, merged.level, Owned.GetBalance("gold")));
        Assert.Equal([swords[3], merged], Owned.items);
        Assert.Same(merged, Owned.ItemInSlot("weapon"));

        var split = Owned.Unmerge(merged);
        Assert.Equal(swords[..3].Select(sword => (sword.id, 1)), split.items.Select(item => (item.id, item.level)));
        // Reaching level 3 had cost 150 + 200 gold and 2 * 10 parts. That is paid out now because
        // the three swords return at level one.
        Assert.Equal([new("gold", 350), new("weapon_parts", 20)], split.resources);
        Assert.Empty(Owned.equippedItems);
        // The history holds ingredients only as long as the merged item exists.
        Assert.Empty(Owned.itemHistory.m_AllEntries);
    }

    [Fact]
    public void MergeAllCascadesSparesWornItemsAndMatchesItsPreview()
    {
        game.Start();
        var worn = Give("sword");
        Owned.EquipItem(worn);
        Enumerable.Range(0, 9).ToList().ForEach(_ => Give("sword"));

        var preview = Owned.PreviewMergeAll();
        var result = Owned.MergeAll();

        // Nine swords make three of rarity 1, and these make one of rarity 2. Only that last one
        // is reported.
        Assert.Equal((2, 2), (Assert.Single(preview.items).rarity, Assert.Single(result.items).rarity));
        Assert.Equal([worn, result.items[0]], Owned.items);
    }

    /// <summary>
    /// The setting allows mixed names from rarity 2 on. Rarity 1 is below it, and rarity 4 is
    /// refused as well. Even the allowed group is left alone by the automatic merge.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void DifferentItemsOfASlotMergeOnlyWhenEpicAndOnlyByHand(int rarity, bool canMerge)
    {
        game.Globals["merge_requires_same_slot_from_rarity"] = "2";
        game.Start();
        InventoryItem[] weapons = [Give("sword", rarity), Give("axe", rarity), Give("axe", rarity)];

        Assert.Equal(canMerge, Owned.CanMergeItems(weapons));
        Assert.Equal(canMerge ? weapons : [], Owned.GetMergeableItems());
        Assert.Equal(canMerge, Owned.HasMergeableItems);
        Assert.Empty(Owned.MergeAll().items);
    }

    [Fact]
    public void PreviewsAndRefusalsChangeNothing()
    {
        game.Start();
        InventoryItem[] gone = [Give("cap", level: 2), Give("cap"), Give("cap")];
        var merged = Owned.MergeItems(gone)!.items[0];
        InventoryItem[] swords = [Give("sword", level: 4), Give("sword", level: 3), Give("sword")];
        // Taken after the real merge of the caps, so all calls below must leave this exact state.
        var before = Owned.ToJson();

        // The level 4 sword sets the level of the result, so the refund is for the level 3 sword:
        // 150 + 200.
        Assert.Equal(350, Owned.PreviewMergeItems(swords)!.resources[0].amount);
        Assert.Single(Owned.PreviewMergeAll().items);
        Assert.Equal(3, Owned.PreviewUnmerge(merged).items.Count);
        Assert.Empty(Owned.Unmerge(swords[0]).items);
        // These caps have already been merged and are no longer owned. The next call names one
        // sword twice, which must not count as two.
        Assert.Null(Owned.MergeItems(gone));
        Assert.Null(Owned.MergeItems([swords[0], swords[1], swords[1]]));

        Assert.Equal(before, Owned.ToJson());
    }
}
