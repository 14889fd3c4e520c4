/*
 * Checks which temporary items the rules offer a player, and how LuckyTrain draws from them. Start
 * builds a small set of definitions in which bow and rage have several levels, then hands out the
 * items named in its argument. The tests read the offers by name and compare them with what the
 * requirements of those definitions allow.
 */
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class OfferTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With nothing owned, the level-one steps with a free slot are offered, but not slash1, which
    /// needs a worn sword. Owning bow1 fills the only weapon slot, so orb1 drops out and bow2 takes
    /// its place. Owning bow2 alone gives no upgrade, since bow3 also needs a rage item.
    /// </summary>
    [Theory]
    [InlineData("", false, false, "bow1 orb1 rage1")]
    [InlineData("", true, false, "bow1 orb1")]
    [InlineData("", false, true, "")]
    [InlineData("bow1", false, false, "bow2 rage1")]
    [InlineData("bow2", false, true, "")]
    [InlineData("bow2 rage1", false, false, "bow3 rage2")]
    [InlineData("bow3 rage2", false, false, "")]
    public void OffersAreTheNextStepsAndWhatThereIsRoomFor(string owned, bool onlyWeapons, bool onlyUpgrades, string expected)
    {
        Start(owned);

        var offers = Rules.GenerateTransientItems(Owned, 10, onlyWeapons, onlyUpgrades);

        // Names are sorted, so the test doesn't depend on the order of the offers.
        Assert.Equal(expected, string.Join(" ", offers.Select(item => item.name).Order()));
    }

    [Fact]
    public void EvolvedItemsComeFirst()
    {
        Start("bow2 rage1");

        // Both bow3 and rage2 are allowed here, so a single match could be chance. Twenty draws in
        // a row must all prefer bow3.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal("bow3", Assert.Single(Rules.GenerateTransientItems(Owned, 1, numEvolvedItemsPreferred: 10)).name);
        }
    }

    [Fact]
    public void LuckyTrainClimbsAChainAndThenFallsBack()
    {
        Start("bow1 rage2");

        var draw = Rules.LuckyTrain(Owned, 3, 16, [Rules.GetItemDefinition("cap")]);

        // Each pick counts as owned for the next one: bow1 leads to bow2, which with rage2 leads
        // to bow3. Then no step is left and the third pick is the fallback.
        Assert.Equal(["bow2", "bow3", "cap"], draw.picks.Select(item => item.name));
        // Only the last bow remains, in the place where bow1 stood.
        Assert.Equal(["bow3", "rage2", "cap"], Owned.items.Select(item => item.name));
    }

    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(3, new[] { 0, 5, 11 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    public void LuckyTrainFillsTheReelsWithDistinctItemsAroundItsPicks(int numPicks, int[] positions)
    {
        Start("bow1");

        var draw = Rules.LuckyTrain(Owned, numPicks, 16, [Rules.GetItemDefinition("cap")], onlyFallbackItems: true);

        // All sixteen entries share one definition, so they are told apart by id.
        Assert.Equal(Enumerable.Repeat("cap", 16), draw.pool.DistinctBy(item => item.id).Select(item => item.name));
        // Three picks are spread over the sixteen places, near 16/3 and 32/3, while five picks
        // take the first places in a row.
        Assert.Equal(positions, draw.picks.Select(pick => Array.IndexOf(draw.pool, pick)));
    }

    [Fact]
    public void LuckyTrainWithNothingToOfferIsEmpty()
    {
        Start("");

        var draw = Rules.LuckyTrain(Owned, 3, 16);

        Assert.Empty(draw.picks.Concat(draw.pool));
    }

    private static string Step(string group, int level, string type, params string[] requirements) => $$"""
        {'name':'{{group}}{{level}}','unique_group':'{{group}}','level':{{level}},'type':'{{type}}','transient':true,
         'requirements':[{{string.Join(",", requirements)}}]}
        """;

    private void Start(string owned)
    {
        const string Weapon = Definitions.TYPE_AUXILLIARY_WEAPON;
        const string Buff = Definitions.TYPE_ABILITY_BUFF;
        const string Room = "{'type':'empty_slot'}";
        const string HasRage = "{'type':'have_item_with_unique_group','reference':'rage'}";
        game.Globals["auxilliary_weapon_slots"] = "1";
        game.Globals["transient_items_max_level"] = "3";
        game.Items = string.Join(
            ",",
            Step("bow", 1, Weapon, Room),
            Step("bow", 2, Weapon, "{'type':'have_item','reference':'bow1'}"),
            Step("bow", 3, Weapon, "{'type':'have_item','reference':'bow2'}", HasRage),
            Step("orb", 1, Weapon, Room),
            Step("slash", 1, Weapon, "{'type':'have_item_equipped','reference':'sword'}"),
            Step("rage", 1, Buff, Room),
            Step("rage", 2, Buff, HasRage));
        game.Start();
        // Items can be given only once the definitions are loaded. Empty entries are removed, so
        // an empty text gives no item.
        Array.ForEach(owned.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => Give(name));
    }
}
