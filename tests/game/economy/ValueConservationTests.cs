/*
 * Plays random sequences of moves and checks after each that gold, parts, gems and items still add
 * up. Play sets fixed starting amounts, Make carries out one move, and AssertNothingGainedOrLost
 * turns levels and rarities back into what was paid for them. At the end all merged items are
 * split, and exactly the bought items must remain.
 */
using CsCheck;
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class ValueConservationTests
{
    private const int Gold = 20_000;
    private const int Parts = 400;
    private const int Gems = 500;

    private enum Move { Buy, Upgrade, UpgradeFully, Downgrade, Equip, Merge, MergeAll, Unmerge, Restart }

    [Fact]
    public void NoSequenceOfMovesCreatesValueOrLosesAnItem()
    {
        // Each move appears once, and the extra entries make buying, merging and upgrading more
        // likely, so that groups of three come about.
        Move[] weighted = [.. Enum.GetValues<Move>(), Move.Buy, Move.Buy, Move.Upgrade, Move.Merge, Move.Merge];
        var moves = Gen.Int[0, weighted.Length - 1].Select(index => weighted[index]);
        // The inventory and rules are static, so samples running in parallel would disturb each
        // other.
        Gen.Select(moves, Gen.Int[0, 999]).Array[1, 80].Sample(Play, iter: 100, threads: 1);
    }

    private static void Play((Move Move, int Pick)[] moves)
    {
        using var game = new EconomyFixture();
        game.Purchases = """
            {'name':'crate','costs':[{'name':'gems','amount':30}],
             'rewards':[{'name':'sword','amount':2},{'name':'cap','amount':1}]}
            """;
        game.Start();
        Owned.AddLoot(new() { resources = [new("gold", Gold), new("weapon_parts", Parts), new("helmet_parts", Parts)] });
        // Adds the difference to the starting gems, so the total is 500 whatever the fixture
        // gives.
        Owned.ChangeFunds("gems", Gems - Owned.GetBalance("gems"));
        List<string> bought = [];

        // A first purchase makes sure that the random moves have items to work on.
        foreach (var (move, pick) in moves.Prepend((Move.Buy, 0)))
        {
            // The remainder turns any pick into a valid index, and the maximum avoids a division
            // by zero when nothing is owned.
            Make(move, Owned.items.ElementAtOrDefault(pick % Math.Max(Owned.items.Count, 1))!, game, bought);
            AssertNothingGainedOrLost(bought.Count);
        }

        // Splitting lowers the rarity by one step, so the loop ends when only items of rarity 0
        // are left.
        while (Owned.items.Find(item => item.rarity > 0) is { } merged)
        {
            Assert.Equal(3, Owned.Unmerge(merged).items.Count);
        }

        AssertNothingGainedOrLost(bought.Count);
        Assert.Equal(bought.Order(), Owned.items.Select(item => item.id).Order());
        Assert.Empty(Owned.itemHistory.m_AllEntries);
    }

    private static void Make(Move move, InventoryItem item, EconomyFixture game, List<string> bought)
    {
        Action action = move switch
        {
            Move.Buy => () => bought.AddRange(Rules.Purchase(Offer("crate"), Owned)?.items.Select(each => each.id) ?? []),
            Move.Upgrade => () => Owned.UpgradeItem(item),
            Move.UpgradeFully => () => Owned.UpgradeItem(item, tryMaxLevel: true),
            Move.Downgrade => () => Owned.DowngradeItem(item),
            Move.Equip => () => Owned.EquipItem(item),
            Move.Merge => () => Owned.MergeItems([item, .. Owned.GetMergeableItems(item)]),
            Move.MergeAll => () => Owned.MergeAll(),
            Move.Unmerge => () => Owned.Unmerge(item),
            _ => () => SaveAndRestart(game),
        };
        action();
    }

    private static void SaveAndRestart(EconomyFixture game)
    {
        var before = Owned.ToJson();
        Save();
        game.Restart();
        Assert.Equal(before, Owned.ToJson());
    }

    private static void AssertNothingGainedOrLost(int itemsBought)
    {
        // An item of level 3 holds 150 + 200 = 350 gold. At level 1 the range is empty and the sum
        // is 0.
        var goldInLevels = Owned.items.Sum(item => Enumerable.Range(1, item.level - 1).Sum(level => 100 + (50 * level)));
        Assert.Equal(Gold, Owned.GetBalance("gold") + goldInLevels);
        foreach (var slot in new[] { "weapon", "helmet" })
        {
            var partsInLevels = Owned.items.Where(item => item.slot == slot).Sum(item => 10 * (item.level - 1));
            Assert.Equal(Parts, Owned.GetBalance(slot + "_parts") + partsInLevels);
        }

        // A crate costs 30 gems and holds three items, so each item stands for 10 gems.
        Assert.Equal(Gems, Owned.GetBalance("gems") + (10 * itemsBought));
        // Three items make one of the next rarity, so an item of rarity 2 counts as nine.
        Assert.Equal(itemsBought, Owned.items.Sum(item => Math.Pow(3, item.rarity)));
        Assert.All(Owned.currencies.Values, balance => Assert.True(balance.amount >= 0));
        Assert.All(Owned.EquippedItemsList, worn => Assert.Contains(worn, Owned.items));
    }
}
