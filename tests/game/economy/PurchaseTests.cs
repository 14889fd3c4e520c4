/*
 * Checks purchases from price to reward, along with the limits on how often they can be bought.
 * Each test writes its definitions as JSON before Start, then buys through Rules and reads
 * balances, charges or timers back. Tests of limits pass a time to the rules or set the game
 * clock, so no test has to wait.
 */
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class PurchaseTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At level 3 the cost is 100 + 50 * 3^1.5 = 359.8, which becomes 360, and at level 4 it is 100
    /// + 50 * 8 = 500. The 25 rises to 30 even at level 0, while the 7 with no factor stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 1, 9, 7)]
    [InlineData(100, 50, 1.5f, 3, 360)]
    [InlineData(100, 50, 1.5f, 4, 500)]
    [InlineData(25, 1, 1, 0, 30)]
    public void CostsScaleAndRoundUp(int amount, float factor, float exponent, int level, int expected) =>
        Assert.Equal(expected, new Cost("gold", amount) { level_factor = factor, level_exponent = exponent }.ScaleAmount(level));

    [Fact]
    public void BuyingTakesThePriceAndGrantsEveryKindOfReward()
    {
        game.LootTables = """
            {'name':'box','amount_of_items_chances':[{'amount':1}],'drop_chances':[{'name':'keys','min_amount':2,'max_amount':2}]}
            """;
        game.Purchases = """
            {'name':'bundle','costs':[{'name':'ad','amount':1},{'name':'gems','amount':30}],'rewards':[
              {'name':'gold','amount':100},{'name':'cap','amount':2,'rarity':1},{'name':'nothing'},{'name':'box'}]}
            """;
        game.Start();

        var loot = Rules.Purchase(Offer("bundle"), Owned)!;

        Assert.Equal([new("gold", 100), new("keys", 2)], loot.resources);
        Assert.Equal([1, 1], Owned.items.Select(item => item.rarity));
        // The player starts with 50 gems, so 20 are left. The ad cost doesn't need a balance and
        // leaves none behind.
        Assert.Equal([20, 100, 2, 0], new[] { "gems", "gold", "keys", "ad" }.Select(Owned.GetBalance));

        var before = Owned.ToJson();
        // The 20 gems no longer cover the price of 30. The refusal must change nothing, not even
        // in the saved form, though the offer is still allowed when costs are ignored.
        Assert.Null(Rules.Purchase(Offer("bundle"), Owned));
        Assert.Equal(before, Owned.ToJson());
        Assert.True(Rules.CanPurchase(Offer("bundle"), Owned, ignoreCosts: true));
    }

    [Fact]
    public void BrokenLootTableDoesNotCostThePrice()
    {
        game.LootTables = "{'name':'box','amount_of_items_chances':[{'amount':1}],'drop_chances':[{'name':'ghost'}]}";
        game.Purchases = "{'name':'crate','costs':[{'name':'gems','amount':30}],'rewards':[{'name':'box'}]}";
        game.Start();

        // The table names an item that has no definition, so drawing the reward throws. The
        // starting 50 gems must still be there afterwards.
        Assert.ThrowsAny<Exception>(() => Rules.Purchase(Offer("crate"), Owned));
        Assert.Equal(50, Owned.GetBalance("gems"));
    }

    [Fact]
    public void ChargesComeBackAllAtOnceAfterAQuietTime()
    {
        game.Purchases = "{'name':'box','group':'surprise','charges':3,'seconds_to_recharge':600}";
        game.Start();
        var start = Time.Now;
        for (var minute = 0; minute < 3; minute++)
        {
            Assert.NotNull(Rules.Purchase(Offer("box"), Owned, time: start.AddMinutes(minute)));
        }

        Assert.Null(Rules.Purchase(Offer("box"), Owned, time: start.AddMinutes(5)));
        // The wait counts from the last purchase, made at minute 2, so at minute 5 there are 7 of
        // 10 minutes left. At minute 12 all three charges are back together and the timer gives
        // -1.
        Assert.Equal(420, Rules.GetRechargeTimerSecondsForGroup("surprise", start.AddMinutes(5)));
        Assert.Equal(3, Rules.GetCharges(Offer("box"), start.AddMinutes(12)));
        Assert.Equal(-1, Rules.GetRechargeTimerSeconds(Offer("box"), start.AddMinutes(12)));
    }

    [Theory]
    [InlineData("{'name':'a','group':'g','daily_unique':true}")]
    [InlineData("{'name':'a','group':'g','charges':1,'recharge_daily':true}")]
    [InlineData("""
        {'name':'a','group':'g','charges':1,'recharge_daily':true,'group_shares_charges':true},
        {'name':'b','group':'g','charges':1,'recharge_daily':true,'group_shares_charges':true}
        """)]
    public void DailyLimitsSurviveARestartAndEndExactlyAtMidnight(string purchases)
    {
        game.Purchases = purchases;
        game.Start();
        var midnight = Time.Now.Date.AddDays(1);
        // This is a quarter of a second less than an hour before midnight. The timer must still
        // show 3600, so the fraction isn't cut off.
        game.Host.App.Clock.Now = midnight.AddSeconds(-3599.75);
        Rules.Purchase(Offer("a"), Owned);
        Save();
        game.Restart();

        Assert.Equal(3600, Rules.GetRechargeTimerSecondsForGroup("g"));
        // One tick before midnight the limit still holds, and at midnight itself it is gone.
        Assert.False(Rules.CanPurchase(Offer("a"), Owned, time: midnight.AddTicks(-1)));
        Assert.True(Rules.CanPurchase(Offer("a"), Owned, time: midnight));
    }

    [Fact]
    public void GroupLimitHoldsUntilTheGroupIsCleared()
    {
        game.Purchases = """
            {'name':'by_ad','group':'revive'},
            {'name':'by_gems','group':'revive','requirements':[{'type':'max_purchased_in_group','reference':'2'}]},
            {'name':'never','group':'revive','requirements':[{'type':'empty_slot'}]}
            """;
        game.Start();
        Rules.Purchase(Offer("by_ad"), Owned);
        Assert.NotNull(Rules.Purchase(Offer("by_gems"), Owned));
        // Two purchases in the group reach the limit of by_gems, although they were of different
        // offers. The offer by_ad has no limit, and never isn't listed because its requirement
        // fails.
        Assert.Equal([Offer("by_ad")], Rules.GetVirtualPurchasesInGroup("revive", checkRequirements: true));

        Rules.ClearGroupFromPurchaseHistory("revive");
        Assert.Equal([Offer("by_ad"), Offer("by_gems")], Rules.GetVirtualPurchasesInGroup("revive", checkRequirements: true));
    }
}
