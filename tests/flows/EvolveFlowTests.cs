using static Ostrel.TutorialController;

namespace Ostrel.Tests;

public sealed class EvolveFlowTests : IDisposable
{
    private const string Buy = "BuffPerkConfirmation/Buy";

    private readonly GameDriver game = new();

    public EvolveFlowTests()
    {
        game.Until("TabEvolve");
        GameController.ChangeFunds("gold", 5000);
        GameController.ChangeFunds("metaXP", Economy.DefaultInstance.GetGlobalValue("required_xp_level_2", 0));
        game.Tap("TabEvolve");
    }

    private static int Gold => GameController.Inventory.GetBalance("gold");

    public void Dispose()
    {
        var faults = game.Faults.ToList();
        game.Dispose();
        Assert.Empty(faults);
    }

    [Fact]
    public void BuffsAreBoughtInOrderUpToTheLevelBelowThePlayersAndSurviveARestart()
    {
        game.Until("Buff0/TutorialFinger", 3);
        AssertNotForSale("Buff1", "cantBuyBuff");
        Assert.False(IsTutorialOpen(Tutorial.PLAYER_LEVEL_UP));

        foreach (var buff in new[] { "Buff0", "Buff1", "Buff2" })
        {
            var before = Gold;
            Purchase(buff);
            Assert.True(Gold < before);
        }

        var gold = Gold;
        game.Restart();
        game.Until("TabEvolve");
        game.Tap("TabEvolve");
        Assert.Equal(gold, Gold);
        AssertNotForSale("Buff2", "alreadyBoughtBuff");
        AssertNotForSale("Buff3", "cantBuyBuff");
    }

    [Fact]
    public void ABoughtPerkIsTickedAndLockedEvenIfTheTreeWasLeftHalfBuilt()
    {
        game.Tap("TabFight");
        game.Tap("TabEvolve");
        Purchase("Perk2");
        Assert.True(game.IsVisible("Perk2/Check"));
        Assert.False(game.CanTap("Perk2"));
        Assert.Equal(GameController.MetaXPLevelCap, UIController.HomeScreen.FindAll<TreeSegment>().Count());
    }

    [Fact]
    public void ARefusedPerkIsNotTicked()
    {
        game.Tap("Perk2");
        GameController.MetaXPLevel.Value = 1;
        var gold = Gold;
        game.Tap(Buy);
        game.Wait(1);
        Assert.Equal(gold, Gold);
        Assert.False(game.IsVisible("Perk2/Check"));
        Assert.True(game.CanTap("Perk2"));
    }

    [Fact]
    public void MissingGoldLeadsToTheShopsGold()
    {
        GameController.ChangeFunds("gold", -Gold);
        Purchase("Buff0");
        game.Wait(1);
        Assert.True(game.IsVisible("vp_shop_gold_m/Buy_gems"));
    }

    private void Purchase(string node)
    {
        game.Tap(node);
        game.Tap(Buy);
        game.Wait(0.5f);
    }

    private void AssertNotForSale(string buff, string reasonKey)
    {
        game.Tap(buff);
        Assert.Equal(Localization.Get(reasonKey), game.TextOf("BuffPerkConfirmation/Action"));
        Assert.False(game.Find(Buy)!.Interactable);
        game.Tap("BuffPerkConfirmation/Close");
        game.Wait(0.5f);
    }
}
