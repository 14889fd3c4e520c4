/*
 * Checks the equipment tab by tapping through it: equipping, levelling, merging, sorting and the
 * tutorials that point at its controls. Each test gets its own GameDriver, advanced until the home
 * screen offers the tab, and disposing of the class checks the driver's faults. Tap and TapCardOf
 * act on controls by path, while Funds, Counters and Cards read the state back from the inventory,
 * the controller and the screen. Restart reloads the game and reopens the tab, so assertions after
 * it cover what was saved.
 */
using static Ostrel.TutorialController;

namespace Ostrel.Tests;

public sealed class EquipmentTests : IDisposable
{
    private const string Helmet = "gear_helm_wolf";

    private readonly GameDriver game = new();

    public EquipmentTests() => game.Until("TabEquipment");

    /// <summary>
    /// Read through GameController each time, so that after a restart the tests see the inventory
    /// now in use and not a reference kept from before.
    /// </summary>
    private static Inventory Inventory => GameController.Inventory;

    private static (int Gold, int Parts) Funds => (Inventory.GetBalance("gold"), Inventory.GetBalance("helmet_parts"));

    /// <summary>
    /// The controller's own values for the same two currencies as Funds. They are held apart from
    /// the inventory, so a refund has to reach both.
    /// </summary>
    private static (int Gold, int Parts) Counters =>
        (GameController.Gold.Value, GameController.SlotParts[Definitions.SlotCategory.HELMET].Value);

    /// <summary>
    /// A new list on each access, in the order in which the cards stand in the grid.
    /// </summary>
    private List<EquipmentCard> Cards => [.. game.Find("Items")!.FindAll<EquipmentCard>()];

    public void Dispose()
    {
        game.Dispose();
        // Checked after the driver is shut down, so a fault recorded while it closes counts
        // against the test as well.
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void EquippingChangesTheHeroAndSurvivesARestart()
    {
        var helmet = EquipmentStock.Add(Helmet);
        Tap("TabEquipment");
        // The health shown without a helmet serves as reference twice: it must differ once the
        // helmet is worn and return exactly when it is taken off.
        var bareHealth = game.TextOf("Health");

        TapCardOf(helmet);
        Tap("Equip");
        Assert.Equal("Unequip", game.TextOf("Equip"));
        Tap("Close");
        Assert.NotEqual(bareHealth, game.TextOf("Health"));

        Restart();
        Assert.Equal(helmet.id, IdIn("Slot_helmet"));
        Tap("Slot_helmet", "Equip");
        // No tap on Close is needed here, because removing the item dismisses its window.
        Assert.Null(UIController.CurrentModalView.Value);
        Assert.Null(IdIn("Slot_helmet"));
        Assert.Equal(bareHealth, game.TextOf("Health"));
    }

    [Fact]
    public void LevelsAreBoughtUpToTheLimitAndAResetGivesEverythingBack()
    {
        Inventory.EquipItem(EquipmentStock.Add(Helmet));
        GameController.ChangeFunds("gold", 50_000);
        GameController.ChangeFunds("helmet_parts", 500);
        // The reference for the refund: 500 helmet parts and the gold, including the 50,000 just
        // added, before any level is bought.
        var before = Funds;

        Tap("TabEquipment", "Slot_helmet");
        Assert.False(game.CanTap("Recycle"));
        Tap("LevelUp");
        Assert.Equal("Level 2/10", game.TextOf("LevelProgress"));
        Tap("MaxLevel");
        // At the limit the cost label reads MAX and the button is dead, so no further level can be
        // bought.
        Assert.Equal(("MAX", false), (game.TextOf("GoldCost"), game.CanTap("LevelUp")));
        Assert.True(Counters.Gold < before.Gold && Counters.Parts < before.Parts);

        Restart();
        Tap("Slot_helmet", "Recycle", "LevelDown", "Continue");
        Assert.IsType<ItemDetailsWindow>(UIController.CurrentModalView.Value);
        Assert.Equal("Level 1/10", game.TextOf("LevelProgress"));
        // Compares the live counters now and the inventory balances after the next restart, which
        // covers both the immediate and the saved refund.
        Assert.Equal(before, Counters);

        Restart();
        Assert.Equal((before, 1), (Funds, Inventory.ItemInSlot("helmet")!.level));
    }

    [Fact]
    public void RemovingASideItemClosesUpTheSlotsAndSwitchesMergeOff()
    {
        var (main, first, second) = (EquipmentStock.Add(Helmet), EquipmentStock.Add(Helmet), EquipmentStock.Add(Helmet));
        Tap("TabEquipment", "OpenMerge");
        TapCardOf(main, first, second);
        Assert.True(game.CanTap("Merge"));

        Tap("SideSlot#0");
        Assert.False(game.CanTap("Merge"));
        // The second companion has moved up from slot 1, leaving that slot empty and untappable.
        Assert.Equal(second.id, IdIn("SideSlot#0"));
        Assert.False(game.CanTap("SideSlot#1"));

        Tap("SideSlot#0");
        // With both companions removed, the main item must be the only card still selected; Single
        // throws on none or several.
        Assert.Equal(main.id, Cards.Single(card => card.IsSelected).ItemId);

        Tap("Filter");
        Assert.True(game.IsVisible("Hint"));
    }

    [Fact]
    public void AMergeKeepsTheSlotFilledAndRefundsTheCompanions()
    {
        // The order of the taps decides the roles: main is picked first and passes on its level 2,
        // while the other two are used up.
        var (main, spare) = (EquipmentStock.Add(Helmet, level: 2), EquipmentStock.Add(Helmet));
        var worn = EquipmentStock.Add(Helmet, level: 5);
        Inventory.EquipItem(worn);
        var before = Funds;

        Tap("TabEquipment", "OpenMerge");
        TapCardOf(main, worn, spare);
        Tap("Merge", "MergeResults/Continue", "Refunds/Continue", "Back");
        // The refund must leave more than the starting balance, since this test spends nothing on
        // levels itself.
        Assert.True(Funds.Gold > before.Gold && Funds.Parts > before.Parts);
        Assert.Equal(Funds, Counters);
        Assert.False(game.CanTap("OpenMerge"));

        Restart();
        var merged = Assert.Single(Inventory.items, item => item.name == Helmet);
        // The expected values are rarity 1, the main item's level 2, and the id of the merged
        // helmet in the slot where the used-up one was worn.
        Assert.Equal((1, 2, merged.id), (merged.rarity, merged.level, IdIn("Slot_helmet")));
    }

    /// <summary>
    /// 10 and 11 results lie on either side of the point where a different window takes over.
    /// </summary>
    [Theory]
    [InlineData(10, "MergeResults")]
    [InlineData(11, "InventoryItemList")]
    public void MergingEverythingShowsEachResult(int results, string window)
    {
        for (var i = 0; i < 3; i++)
        {
            EquipmentStock.AddCommonItems(results);
        }

        Tap("TabEquipment", "OpenMerge", "AutoMerge");
        Assert.False(game.CanTap("Back"));
        game.Until(window);
        // Gives the list two steps to fill before its cards are counted.
        game.Step(2);
        Assert.Equal(results, game.Find("Results")!.FindAll<EquipmentCard>().Count());
        Tap("Continue");
        Assert.False(game.CanTap("AutoMerge"));
        Tap("Back");

        Restart();
        // After the restart the merged items must still be there, one of rarity 1 for each result.
        Assert.Equal(results, Inventory.items.Count(item => item.rarity == 1));
    }

    [Fact]
    public void TheGridFillsInBatchesThenSortsAndFilters()
    {
        EquipmentStock.AddCommonItems(45);
        var (rarest, highest) = (EquipmentStock.Add(Helmet, rarity: 2), EquipmentStock.Add("gear_sword", level: 7));
        // Calls the driver directly because the local Tap also waits half a second, by which time
        // the first batch of 20 could no longer be seen alone.
        game.Tap("TabEquipment");
        game.WaitFor(() => Cards.Count > 0, 1);
        Assert.Equal(20, Cards.Count);
        game.Step(2);
        Assert.Equal(Inventory.items.Count, Cards.Count);
        Assert.Equal(rarest.id, Cards[0].ItemId);

        // The second tap on Sort reaches the order in which the highest level comes first; Filter
        // then narrows the grid to weapons.
        Tap("Sort", "Sort", "Filter");
        var weapons = Inventory.items.Where(item => item.slot == "weapon" && item != highest).Prepend(highest);
        Assert.Equal(weapons.Select(item => item.id), Cards.Select(card => card.ItemId));
    }

    [Fact]
    public void FollowingTheFingersCompletesBothTutorials()
    {
        // Confirms two other tutorials up front, so that the fingers followed below belong to the
        // item level-up and the merge.
        ConfirmTutorial(Tutorial.PLAYER_LEVEL_UP);
        ConfirmTutorial(Tutorial.CRATE_KEY);
        for (var i = 0; i < 3; i++)
        {
            // Three equal helmets are what the merge tutorial needs, one for each Card tap in the
            // expected list. The funds below pay for the weapon's level.
            EquipmentStock.Add(Helmet);
        }

        GameController.ChangeFunds("gold", 1000);
        GameController.ChangeFunds("weapon_parts", 10);

        Assert.Equal(["TabEquipment", "Slot_weapon", "LevelUp"], FollowFingers(3));
        Assert.False(IsTutorialOpen(Tutorial.ITEM_LEVEL_UP));
        // The level-up ends inside the item window, which has to go before the finger on OpenMerge
        // can be reached.
        Tap("Close");
        Assert.Equal(["OpenMerge", "Card", "Card", "Card", "Merge"], FollowFingers(5));
        Assert.False(IsTutorialOpen(Tutorial.ITEM_MERGE));
    }

    /// <summary>Taps where the only finger on the front screen points, and returns the names of the controls hit.</summary>
    private List<string> FollowFingers(int taps)
    {
        List<string> tapped = [];
        while (tapped.Count < taps)
        {
            // Lets the screen settle after the previous tap before looking for the next finger.
            game.Wait(0.6f);
            // An open window covers the home screen, so only its fingers count; without a window
            // the home screen is searched.
            var screen = (Element?)UIController.CurrentModalView.Value ?? UIController.HomeScreen;
            var visible = game.App.Canvas.VisibleElements().ToHashSet();
            var fingers = screen.FindAll<TutorialFlashingFinger>();
            // Screens also hold fingers that are not showing. One counts as showing if any of its
            // images is among the visible elements, and the test fails unless there is exactly
            // one.
            var finger = Assert.Single(fingers, each => each.FindAll<Image>().Any(visible.Contains));
            // The hit may land on a label or image, so the search climbs to the enclosing control.
            // The name is noted before the tap, which may replace the screen.
            tapped.Add(game.App.Canvas.HitTest(finger.ScreenCenter)!.FindInAncestors<Control>()!.Name);
            game.TapAt(finger.ScreenCenter);
        }

        return tapped;
    }

    private string? IdIn(string card) => ((EquipmentCard)game.Find(card)!).ItemId;

    /// <summary>
    /// Ends with the equipment tab open, so callers can go straight to its slots and cards.
    /// </summary>
    private void Restart()
    {
        game.Restart();
        game.Until("TabEquipment");
        Tap("TabEquipment");
    }

    /// <summary>
    /// The index is worked out separately for each item just before its tap, since selecting one
    /// card may move the others.
    /// </summary>
    private void TapCardOf(params InventoryItem[] items) =>
        Array.ForEach(items, item => Tap($"Items/Card#{Cards.FindIndex(card => card.ItemId == item.id)}"));

    /// <summary>
    /// Half a second passes after each tap, so a window opened by one path is ready for the next
    /// path in the same call.
    /// </summary>
    private void Tap(params string[] paths)
    {
        foreach (var path in paths)
        {
            game.Tap(path);
            game.Wait(0.5f);
        }
    }
}
