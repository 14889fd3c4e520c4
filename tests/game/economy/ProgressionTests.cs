/*
 * Checks the chain of progression buffs that a player buys one after another. The chain is built
 * from a purchase template and the counts of levels, buffs per level and kinds, and once saved it
 * must come back unchanged after a restart. BuffIndices is tested on its own for the order of
 * kinds.
 */
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class ProgressionTests : IDisposable
{
    private const string Template = "{'name':'purchase_player_progression_buff','costs':[{'name':'gold','level_factor':100}]}";

    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ChainIsBoughtInOrderAndNeverChangesOnceSaved()
    {
        game.Purchases = Template;
        game.Start();
        Owned.ChangeFunds("gold", 1000);
        var chain = Rules.GetPlayerProgressionBuffs(2, 3, 4);

        Assert.Equal([100, 100, 100, 200, 200, 200], chain.Select(buff => buff!.costs[0].amount));
        Assert.Equal("purchase_player_progression_buff_3_0", chain[3]!.name);
        // The level is high enough, but the buff before it has not been bought.
        Assert.False(Rules.CanPurchase(chain[1], Owned, playerLevel: 9));
        // Four purchases cost 500 of the 1000 gold, so the fourth fails for the player's level and
        // not for the price. At level 3 it is allowed, as the end of the test shows.
        Assert.Equal([true, true, true, false], chain.Take(4).Select(buff => Rules.Purchase(buff, Owned, 2) is not null));
        Save();
        game.Restart();

        // Asking for 50 levels still returns the six saved buffs.
        var loaded = Rules.GetPlayerProgressionBuffs(50, 3, 4);
        Assert.Equal(Json.Serialize(chain), Json.Serialize(loaded));
        Assert.Equal([loaded[3]], loaded.Where(buff => Rules.CanPurchase(buff, Owned, playerLevel: 3)));
    }

    [Fact]
    public void NoKindRepeatsWithinALevelOrFollowsItself()
    {
        var kinds = Rules.BuffIndices(200, 3, 4);

        Assert.Equal(600, kinds.Count);
        Assert.All(kinds.Chunk(3), level => Assert.Distinct(level));
        // Neighbouring pairs also cover the step from one level to the next, which the chunks
        // above can't see.
        Assert.DoesNotContain(kinds.Zip(kinds.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void ChainWithoutItsTemplateCannotBeBoughtAndIsNotSaved()
    {
        game.Start();
        var chain = Rules.GetPlayerProgressionBuffs(1, 3, 4);
        // One level of three buffs gives three errors, and the entries are null. Nothing may be
        // saved then, or the later start with a template would load a broken chain.
        Assert.Equal(3, game.Errors.Count);
        Assert.Null(Rules.Purchase(chain[0], Owned, playerLevel: 9));
        Save();
        Assert.Empty(PersistenceManager.Get("player_progression_buffs"));

        game.Purchases = Template;
        game.Restart();
        Assert.All(Rules.GetPlayerProgressionBuffs(1, 3, 4), Assert.NotNull);
    }
}
