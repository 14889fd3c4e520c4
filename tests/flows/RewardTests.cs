/*
 * Checks that rewards are paid out once, shown correctly and kept. Tests build a loot result or
 * take a reward from the economy, hand it to a window, tap through it and then compare the
 * inventory. Restarting the game in between makes the comparison one with the saved state rather
 * than with what is in memory. The constructor waits only for the home screen, so no run is going
 * on.
 */
namespace Ostrel.Tests;

public sealed class RewardTests : IDisposable
{
    private readonly GameDriver game = new();

    public RewardTests() => game.Until("Start");

    private static Inventory Inventory => GameController.Inventory;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACrateEquipsOwnedItemsIntoEmptySlotsOnlyAndSavesThat()
    {
        var (helmet, spare, sword) = (Item("gear_helm_iron"), Item("gear_helm_wolf"), Item("gear_sword"));
        var loot = new LootResult { items = [helmet, spare, sword] };
        GameController.ApplyLootResult(loot);
        // Added after the loot was applied, so the window lists boots that the inventory does not
        // hold. Their slot must therefore stay empty.
        loot.items.Add(Item("gear_boots_fur"));
        UIController.ShowModal<CrateResultWindow>().SetData(loot, 0, UIController.HomeScreen, false);

        // The first tap only brings the contents to full opacity; the second closes the window.
        game.Tap("CrateResult/Continue");
        game.Wait(0.3f);
        Assert.Equal(1, game.Find("Contents")!.Alpha);
        game.Tap("CrateResult/Continue");
        game.Wait(0.3f);
        Assert.Null(UIController.CurrentModalView.Value);

        game.Restart();
        game.Until("TabFight");
        Assert.Equal(helmet.id, Inventory.ItemInSlot("helmet")?.id);
        Assert.NotEqual(sword.id, Inventory.ItemInSlot("weapon")?.id);
        Assert.Null(Inventory.ItemInSlot("boots"));
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 0)]
    public void AClaimGivesTheChestsItemsAndSurvivesClosingTheGameAtOnce(bool wasAlreadyClaimed, int gain)
    {
        var (gems, items) = (Inventory.GetBalance("gems"), Inventory.items.Count);
        var loot = new LootResult { items = [Item("loot_bundle")], resources = [new("gems", 500)] };
        UIController.ShowModal<RewardsWindow>().SetData(loot, wasAlreadyClaimed);
        game.Tap("Rewards/Claim");
        Assert.IsType<CrateResultWindow>(UIController.CurrentModalView.Value);

        // Restarts while the crate window is still open, so the claim must have been saved by
        // then.
        game.Restart();
        game.Until("TabFight");
        Assert.Equal(gems + gain, Inventory.GetBalance("gems"));
        Assert.True(Inventory.items.Count > items);
    }

    [Fact]
    public void ALevelUpPaysOnceAndItsCounterWaitsForTheIcons()
    {
        var counter = GameController.GetCurrencyProperty("gems")!;
        var before = counter.Value;
        var reward = Economy.DefaultInstance.GetVirtualPurchase("char_level_up_reward_001")!.rewards
            .Single(amount => amount.name == "gems");
        UIController.ShowModal<LevelUpWindow>().SetData(1, 4);
        game.Until("LevelUp/Claim");
        game.Tap("LevelUp/Claim");
        // The shown counter still has its old value right after the claim and rises once the icons
        // have had time to arrive.
        Assert.Equal(before, counter.Value);
        Assert.False(game.CanTap("LevelUp/Claim"));

        game.Wait(1.5f);
        Assert.Equal(before + reward.amount, counter.Value);
        Assert.Null(UIController.CurrentModalView.Value);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void ConfettiSkipsPiecesWhileThePoolIsEmptyAndGivesThemBack()
    {
        // The first panel takes every piece, so the second starts with none. Destroying the first
        // returns them, and the second must then have pieces that are already falling.
        var first = App.Current.Canvas.Add(new ConfettiPanel());
        game.Wait(12);
        var second = App.Current.Canvas.Add(new ConfettiPanel());
        game.Wait(1);
        Assert.Equal((ConfettiPool.POOL_SIZE, 0), (first.Children.Count, second.Children.Count));

        first.Destroy();
        game.Wait(1);
        Assert.Contains(second.Children, piece => piece is { ActiveInHierarchy: true, Position.Y: < -100 });
        Assert.Empty(game.Faults);
    }

    private static InventoryItem Item(string name) => Economy.DefaultInstance.GenerateItem(name);
}
