/*
 * Checks how the economy reads its documents: what it rejects, which of several equal names
 * counts, and which flags it derives itself. Three tests pass one JSON text straight to
 * InitializeFromJson through Load; the duplicate test starts the whole game, since it needs the
 * fixture's base entries to collide with. The fixture is created for all of them, because its host
 * collects the logged errors.
 */
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class EconomyConfigTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One bad entry, even one nested in an item's stats, rejects the entire document: exactly one
    /// error is logged, and lookups act as if nothing was loaded, so GetGlobalValue returns the
    /// fallback 7.
    /// </summary>
    [Theory]
    [InlineData("{'inventory_items':[{'stats':[{'value':1}]}]}", "ItemStatDefinition has no \"name\"")]
    [InlineData("{'inventory_items':[{'rarity_modifiers':[{'properties':[{'name':''}]}]}]}", "KeyValue has no \"name\"")]
    [InlineData("{'globals':[{'value':'1'}]}", "Global has no \"name\"")]
    [InlineData("{'virtual_purchases':[{'name':null}]}", "VirtualPurchase has no \"name\"")]
    [InlineData("{'loot_tables':[{'name':'a','drop_chances':[null]}]}", "null entry")]
    [InlineData("{'globals': ,'currencies':[]}", "invalid")]
    public void BrokenDocumentLogsItsMessageAndLeavesAnEmptyEconomy(string json, string message)
    {
        Assert.False(Load(json));

        Assert.False(Rules.IsLoaded);
        Assert.Contains(message, Assert.Single(game.Errors));
        Assert.Empty(Rules.GetItemDefinitions());
        Assert.Null(Rules.ItemTypeAbilityBuff);
        Assert.Equal(7, Rules.GetGlobalValue("x", 7));
    }

    /// <summary>
    /// Names are case-sensitive, so X leaves x missing, and the last duplicate wins. 0.25 is no
    /// integer, so the int lookup falls back to 7 while the float lookup reads it.
    /// </summary>
    [Theory]
    [InlineData("{'name':'X','value':'1'}", 7, 7f)]
    [InlineData("{'name':'x','value':''}", 0, 0f)]
    [InlineData("{'name':'x','value':'1'},{'name':'x','value':'-2'}", -2, -2f)]
    [InlineData("{'name':'x','value':'0.25'}", 7, 0.25f)]
    public void GlobalsFallBackOnlyWhenMissingOrUnreadable(string entries, int asInt, float asFloat)
    {
        Load($"{{'globals':[{entries}]}}");

        Assert.Equal((asInt, asFloat), (Rules.GetGlobalValue("x", 7), Rules.GetGlobalValue("x", 7f)));
    }

    [Fact]
    public void WhichDuplicateWinsDependsOnTheLookup()
    {
        // The fixture puts its own entries first in each array, so these are the later duplicates.
        game.Items = "{'name':'sword','type':'late'}, {'name':'gold'}";
        game.Purchases = "{'name':'item_upgrade','group':'late'}";
        game.Start();

        Assert.Equal("equipment", Rules.GetItemDefinition("sword").type);
        Assert.Equal("late", Rules.GetItemDefinitions()["sword"].type);
        Assert.Equal("late", Offer("item_upgrade").group);
        // The upgrade price still comes from the first item_upgrade: 100 + 50 * 2 = 200 gold, with
        // parts turned into helmet_parts for the slot.
        Assert.Equal([new("gold", 200), new("helmet_parts", 10)], Rules.DynamicItemUpgradePurchase(2, "helmet")!.costs);
        Assert.Equal("Unknown ItemDefinition: gold", Assert.ThrowsAny<Exception>(() => Rules.GenerateItem("gold")).Message);
    }

    [Fact]
    public void OnlyPurchasesThatSomethingDependsOnAreRecorded()
    {
        Load("""
            {'virtual_purchases':[
              {'name':'plain','save_in_history':true}, {'name':'named'}, {'name':'charged','charges':1},
              {'name':'follower','requirements':[{'type':'have_purchased','reference':'named'}]},
              {'name':'sibling','group':'g'},
              {'name':'capped','group':'g','requirements':[{'type':'max_purchased_in_group','reference':'3'}]}]}
            """);

        // The flag is derived, not taken from the document: plain sets it and is still left out.
        // named is required by follower, charged has charges, and capped limits group g, which
        // brings in sibling and capped itself.
        var recorded = Rules.GetVirtualPurchases().Where(purchase => purchase.save_in_history);
        Assert.Equal(["named", "charged", "sibling", "capped"], recorded.Select(purchase => purchase.name));
    }

    private static bool Load(string json) => Rules.InitializeFromJson(Quoted(json), "weapon", "buff", "zyphel");
}
