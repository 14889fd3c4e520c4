/*
 * Checks how loot tables turn weights, guarantees and limits into drops. Start wraps the members a
 * test passes into a single table named box and starts the game, and Roll then draws from that
 * table once. Guarantee counters live in the economy between rolls, so the number and order of
 * rolls within a test matter. The last test compares the full roll with RollDrops, which writes
 * into a list supplied by the caller.
 */
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class LootTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void DropsFollowTheirWeightsAndAmountsIncludeBothEnds()
    {
        Start("""
            'drop_chances':[{'type':'equipment','rarity':1,'chance':30},{'name':'cap','chance':60},
                            {'name':'gold','min_amount':10,'max_amount':12,'chance':10}]
            """);

        // Materialised once, because each further enumeration would roll again and give different
        // drops.
        var rolls = Enumerable.Range(0, 2000).Select(_ => Roll()).ToList();

        var rare = rolls.SelectMany(roll => roll.items).Where(item => item.rarity == 1).ToList();
        // The weights add up to 100, so 30 means 600 of 2000 rolls are expected; the range leaves
        // 80 either way for chance.
        Assert.InRange(rare.Count, 520, 680);
        Assert.Equal(["axe", "cap", "sword"], rare.Select(item => item.name).Distinct().Order());
        Assert.Equal([10, 11, 12], rolls.SelectMany(roll => roll.resources).Select(gold => gold.amount).Distinct().Order());
        var shares = Rules.GetLootTable("box")!.GetDropChancesForRarities();
        // Shares are taken from the whole weight of 100. Gold has no rarity entry, so the two
        // shares add up to only 0.9.
        Assert.Equal([(0, 0.6f), (1, 0.3f)], shares.Select(share => (share.rarity, share.chance)));
    }

    [Fact]
    public void GuaranteedDropComesEveryFifthRollAcrossRestartsAndCountsAsOneOfTheDrops()
    {
        Start("""
            'drop_chances':[{'name':'cap','chance':1}],
            'guaranteed_drops':[{'rolls_for_guaranteed_drop':5,'drop_chances':[{'name':'sword','rarity':3}]}]
            """);

        // Single proves that the guaranteed sword replaces the ordinary drop and does not come on
        // top of it. The query is lazy, so the seven rolls happen in the ToList below.
        var names = Enumerable.Range(0, 7).Select(_ => Assert.Single(Roll().items).name);
        Assert.Equal(["cap", "cap", "cap", "cap", "sword", "cap", "cap"], names.ToList());
        Save();
        game.Restart();

        // The fifth roll set the counter back to 5, and rolls six and seven brought it down to 3.
        Assert.Equal([new(rarity: 3, rolls_until_drop: 3)], Rules.GetGuaranteedDropCounters("box"));
    }

    [Fact]
    public void LuckyDropRestartsOnlyItsOwnGroup()
    {
        Start("""
            'drop_chances':[{'name':'cap'}],'guaranteed_drops':[
              {'rolls_for_guaranteed_drop':5,'drop_chances':[{'name':'sword','chance':1}]},
              {'rolls_for_guaranteed_drop':9,'drop_chances':[{'name':'axe'}]}, {'drop_chances':[{'name':'axe'}]}]
            """);

        // cap has no chance, so the sword is the only drop with a weight and comes by luck on the
        // first roll. Its group restarts at 5, the second counts down from 9 to 8, and the group
        // without a roll count stays at 0.
        Assert.Equal("sword", Roll().items[0].name);
        Assert.Equal([5, 8, 0], Rules.GetGuaranteedDropCounters("box").Select(counter => counter.rolls_until_drop));
    }

    [Fact]
    public void WithoutDuplicatesARollEndsWhenThePoolIsEmpty()
    {
        // Four drops are asked for but only two exist, so the roll ends early and logs a message.
        // The order of the two is random, hence the sorting below.
        Start("'no_duplicates':true,'drop_chances':[{'name':'cap','chance':9},{'name':'axe','chance':1}]", amount: 4);

        Assert.Equal(["axe", "cap"], Roll().items.Select(item => item.name).Order());
        Assert.Contains(game.Host.Logged, entry => entry.Message.StartsWith("Not enough drop_chances in Loot Table box"));
    }

    [Fact]
    public void KillDropsDrawAsTheFullRollDoesAndShardsAndCoinsAllocateNothing()
    {
        const string Table = """
            'drop_chances':[{'name':'shard','chance':50},{'name':'gold','min_amount':1,'max_amount':9,'chance':30},
                            {'name':'cap','chance':20}],
            'guaranteed_drops':[{'rolls_for_guaranteed_drop':4,'drop_chances':[{'name':'sword','rarity':2}]}]
            """;
        // Equal results need both runs to start from the same random state, which the restart in
        // RollsAndNextDraw has to provide.
        var full = RollsAndNextDraw(Table, table => [.. Rules.GenerateLootFromLootTable(table).items]);
        var forKills = RollsAndNextDraw(Table, table =>
        {
            List<InventoryItem> items = [];
            Rules.RollDrops(table, items);
            return items;
        });
        Assert.Equal(full, forKills);

        var shards = Rules.GetLootTable("box")!;
        // Caps and guaranteed swords are real items that have to be created, so they are taken out
        // before allocations are measured.
        shards.drop_chances.RemoveAll(drop => drop.name == "cap");
        shards.guaranteed_drops.Clear();
        List<InventoryItem> dropped = [];
        // One roll before measuring keeps first-use allocations out of the count.
        Rules.RollDrops(shards, dropped);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var roll = 0; roll < 100; roll++)
        {
            Rules.RollDrops(shards, dropped);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Returns the next random value as well, so two ways of rolling count as equal only if they
    /// also used up the random sequence alike. It is read after the 300 rolls are joined, because
    /// tuple elements are evaluated from left to right.
    /// </summary>
    private (string Rolls, float NextDraw) RollsAndNextDraw(string table, Func<LootTable, List<InventoryItem>> roll)
    {
        game.Restart();
        game.Items = "{'name':'shard','type':'currency','sub_type':'xp','stats':[{'name':'amount','value':5}]}";
        // Starts again after the restart, because the shard definition and the table are read only
        // at a start.
        Start(table, amount: 2);
        var rolls = Enumerable.Range(0, 300).Select(_ => string.Join(",", roll(Rules.GetLootTable("box")!).Select(
            item => $"{item.name}/{item.rarity}/{item.StatValue("amount")}")));
        return (string.Join(";", rolls.ToList()), Chance.Value);
    }

    private static LootResult Roll() => Rules.GenerateLootFromLootTable(Rules.GetLootTable("box")!);

    /// <summary>
    /// The members are raw JSON placed inside the table object. The single amount entry leaves
    /// nothing to chance, so each roll asks for exactly that many drops.
    /// </summary>
    private void Start(string members, int amount = 1)
    {
        game.LootTables = $"{{'name':'box','amount_of_items_chances':[{{'amount':{amount},'chance':1}}],{members}}}";
        game.Start();
    }
}
