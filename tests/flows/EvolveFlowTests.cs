/*
 * Buys buffs and perks on the evolve tab through the confirmation window, and checks the gold, the
 * ticks and the reasons given for a refusal. The constructor runs after the base class has reached
 * the home screen; it adds gold, raises the hero to level 2 and opens the tab, so every test
 * starts there with nothing bought. Tests that restart come back through RestartOn, to show that
 * purchases were saved.
 */
namespace Ostrel.Tests;

public sealed class EvolveFlowTests : HomeFlow
{
    private const string Buy = "BuffPerkConfirmation/Buy";

    public EvolveFlowTests()
    {
        GameController.ChangeFunds("gold", 5000);
        ReachPlayerLevelTwo();
        Game.Tap("TabEvolve");
    }

    private static int Gold => Balance("gold");

    [Fact]
    public void BuffsAreBoughtInOrderUpToTheLevelBelowThePlayersAndSurviveARestart()
    {
        // Buff1 is refused because Buff0 is not bought yet, although there is gold enough.
        AssertNotForSale("Buff1", "cantBuyBuff", "Carve the runes below it first.");

        foreach (var buff in new[] { "Buff0", "Buff1", "Buff2" })
        {
            var before = Gold;
            Purchase(buff);
            Assert.True(Gold < before);
        }

        var gold = Gold;
        RestartOn("TabEvolve");
        Assert.Equal(gold, Gold);
        AssertNotForSale("Buff2", "alreadyBoughtBuff");
        // Buff3 is next in order now, so only the hero's level, still 2, holds it back.
        AssertNotForSale("Buff3", "cantBuyBuff", "Reach hero level 3 first.");
    }

    [Fact]
    public void ABoughtPerkIsTickedAndLockedEvenIfTheTreeWasLeftHalfBuilt()
    {
        // Leaving the tab and coming straight back, with no wait between, interrupts the building
        // of the tree; the segment count below would show missing or doubled segments.
        Game.Tap("TabFight");
        Game.Tap("TabEvolve");
        Purchase("Perk2");
        Assert.True(Game.IsVisible("Perk2/Check"));
        Assert.False(Game.CanTap("Perk2"));
        Assert.Equal(GameController.MetaXPLevelCap, UIController.HomeScreen.FindAll<TreeSegment>().Count());

        RestartOn("TabEvolve");
        Game.Until("Perk2/Check", 2);
    }

    [Fact]
    public void ARefusedPerkIsNotTicked()
    {
        Game.Tap("Perk2");
        // The level falls while the confirmation is already open, so the refusal has to come from
        // the purchase itself.
        GameController.MetaXPLevel.Value = 1;
        var gold = Gold;
        Game.Tap(Buy);
        Game.Wait(1);
        Assert.Equal(gold, Gold);
        Assert.False(Game.IsVisible("Perk2/Check"));
        Assert.True(Game.CanTap("Perk2"));
    }

    [Fact]
    public void MissingGoldLeadsToTheShopsGold()
    {
        GameController.ChangeFunds("gold", -Gold);
        Purchase("Buff0");
        Game.Wait(1);
        Assert.True(Game.IsVisible("vp_shop_gold_m/Buy_gems"));
    }

    private void Purchase(string node) => Tap(node, Buy);

    private void AssertNotForSale(string buff, string reasonKey, string? advice = null)
    {
        Game.Tap(buff);
        Assert.Equal(Localization.Get(reasonKey), Game.TextOf("BuffPerkConfirmation/Action"));
        // If no Advice label is found, the left out advice of null compares equal, so this also
        // checks that no advice is given where none is expected.
        Assert.Equal(advice, (Game.Find("Advice") as Label)?.Text);
        Assert.False(Game.Find(Buy)!.Interactable);
        Game.Tap("BuffPerkConfirmation/Close");
        Game.Wait(0.5f);
    }
}
