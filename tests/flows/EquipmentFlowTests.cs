/*
 * Checks the equipment screens from the home menu: equipping, levelling, merging, sorting, and how
 * the worn weapon carries into a run. Tests stock the inventory through EquipmentStock, act by
 * tapping named controls, and compare labels, cards and inventory data. Many then call RestartOn
 * and look again, which shows that the result was saved and not just held in memory. The driver,
 * the tapping and the restart come from the HomeFlow base class, while the members here translate
 * between inventory items and the cards that show them.
 */
namespace Ostrel.Tests;

public sealed class EquipmentFlowTests : HomeFlow
{
    private const string Helmet = "gear_helm_wolf";

    /// <summary>
    /// Balances as the inventory holds them. Counters reads the same two currencies from
    /// GameController, so comparing the pairs shows whether both were updated.
    /// </summary>
    private static (int Gold, int Parts) Funds => (Inventory.GetBalance("gold"), Inventory.GetBalance("helmet_parts"));

    private static (int Gold, int Parts) Counters =>
        (GameController.Gold.Value, GameController.SlotParts[Definitions.SlotCategory.HELMET].Value);

    /// <summary>
    /// Collected anew on each access, because sorting, filtering and merging change which cards
    /// exist and in what order.
    /// </summary>
    private List<EquipmentCard> Cards => [.. Game.Find("Items")!.FindAll<EquipmentCard>()];

    [Fact]
    public void EquippingChangesTheHeroAndSurvivesARestart()
    {
        var helmet = EquipmentStock.Add(Helmet);
        Tap("TabEquipment");
        var bareHealth = Game.TextOf("Health");

        TapCardOf(helmet);
        Tap("Equip");
        // The control keeps the name Equip while its label changes, so tapping Equip again further
        // down takes the helmet off.
        Assert.Equal("Unequip", Game.TextOf("Equip"));
        Tap("Close");
        Assert.NotEqual(bareHealth, Game.TextOf("Health"));

        RestartOn("TabEquipment");
        Assert.Equal(helmet.id, IdIn("Slot_helmet"));
        Tap("Slot_helmet", "Equip");
        // Taking an item off closes the window by itself, whereas after putting it on the test had
        // to tap Close.
        Assert.Null(Window);
        Assert.Null(IdIn("Slot_helmet"));
        Assert.Equal(bareHealth, Game.TextOf("Health"));
    }

    [Fact]
    public void LevelsAreBoughtUpToTheLimitAndAResetGivesEverythingBack()
    {
        Inventory.EquipItem(EquipmentStock.Add(Helmet));
        GameController.ChangeFunds("gold", 50_000);
        GameController.ChangeFunds("helmet_parts", 500);
        // Taken after the funds are added and before anything is spent, so a full refund must
        // restore exactly these amounts.
        var before = Funds;

        Tap("TabEquipment", "Slot_helmet");
        // The helmet is still at level 1, so there is nothing to give back yet.
        Assert.False(Game.CanTap("Recycle"));
        Tap("LevelUp");
        Assert.Equal("Level 2/10", Game.TextOf("LevelProgress"));
        Tap("MaxLevel");
        Assert.Equal(("MAX", false), (Game.TextOf("GoldCost"), Game.CanTap("LevelUp")));
        Assert.True(Counters.Gold < before.Gold && Counters.Parts < before.Parts);

        // The restart between buying and resetting means the refund has to work from saved data.
        RestartOn("TabEquipment");
        Tap("Slot_helmet", "Recycle", "LevelDown", "Continue");
        Assert.IsType<ItemDetailsWindow>(Window);
        Assert.Equal("Level 1/10", Game.TextOf("LevelProgress"));
        Assert.Equal(before, Counters);

        RestartOn("TabEquipment");
        Assert.Equal((before, 1), (Funds, Inventory.ItemInSlot("helmet")!.level));
    }

    [Fact]
    public void RemovingASideItemClosesUpTheSlotsAndSwitchesMergeOff()
    {
        var (main, first, second) = (EquipmentStock.Add(Helmet), EquipmentStock.Add(Helmet), EquipmentStock.Add(Helmet));
        Tap("TabEquipment", "OpenMerge");
        TapCardOf(main, first, second);
        Assert.True(Game.CanTap("Merge"));

        // Slot 0 held the first companion. Once it is removed the second moves from slot 1 to slot
        // 0, which is why the same path is tapped again below to remove that one too.
        Tap("SideSlot#0");
        Assert.False(Game.CanTap("Merge"));
        Assert.Equal(second.id, IdIn("SideSlot#0"));
        Assert.False(Game.CanTap("SideSlot#1"));

        Tap("SideSlot#0");
        Assert.Equal(main.id, Cards.Single(card => card.IsSelected).ItemId);

        Tap("Filter");
        Assert.True(Game.IsVisible("Hint"));
    }

    [Fact]
    public void AMergeKeepsTheSlotFilledAndRefundsTheCompanions()
    {
        var (main, spare) = (EquipmentStock.Add(Helmet, level: 2), EquipmentStock.Add(Helmet));
        // The worn helmet goes in as a companion, not as the main item. The merge must therefore
        // put its result into the slot, and the levels of this helmet give the refund something to
        // pay.
        var worn = EquipmentStock.Add(Helmet, level: 5);
        Inventory.EquipItem(worn);
        var before = Funds;

        Tap("TabEquipment", "OpenMerge");
        TapCardOf(main, worn, spare);
        // The level comes from the main item, 2, and not from the companion at level 5.
        Assert.Equal("2", Game.TextOf("Preview/Level"));
        Tap("Merge", "MergeResults/Continue", "Refunds/Continue", "Back");
        Assert.True(Funds.Gold > before.Gold && Funds.Parts > before.Parts);
        Assert.Equal(Funds, Counters);
        Assert.False(Game.CanTap("OpenMerge"));

        RestartOn("TabEquipment");
        // A merge keeps the item name and raises the rarity, so a single match by name shows that
        // the companions are gone.
        var merged = Assert.Single(Inventory.items, item => item.name == Helmet);
        Assert.Equal((1, 2, merged.id), (merged.rarity, merged.level, IdIn("Slot_helmet")));
    }

    /// <summary>
    /// Up to 10 results appear in one window and 11 switch to the other, so 10 and 11 guard both
    /// sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(3, "MergeResults")]
    [InlineData(10, "MergeResults")]
    [InlineData(11, "InventoryItemList")]
    public void MergingEverythingShowsEachResult(int results, string window)
    {
        // Three rounds supply the three copies each merge uses: with 11 results, 33 items go in
        // and 11 come out.
        for (var i = 0; i < 3; i++)
        {
            EquipmentStock.AddCommonItems(results);
        }

        Tap("TabEquipment", "OpenMerge", "AutoMerge");
        // Leaving is barred while the merge is under way.
        Assert.False(Game.CanTap("Back"));
        Game.Until(window);
        Game.Step(2);
        Assert.Equal(results, Game.Find("Results")!.FindAll<EquipmentCard>().Count());
        Tap("Continue");
        Assert.Equal((false, Localization.Get("mergeNothing")), (Game.CanTap("AutoMerge"), Game.TextOf("Hint")));
        Tap("Back");

        RestartOn("TabEquipment");
        Assert.Equal(results, Inventory.items.Count(item => item.rarity == 1));
    }

    [Fact]
    public void LeavingWhileEverythingIsBeingMergedMergesNothing()
    {
        for (var i = 0; i < 3; i++)
        {
            EquipmentStock.AddCommonItems(40);
        }

        // Saves the stocked items first, so the restart has a known inventory to load.
        Economy.DefaultInstance.SavePlayerInventory(Inventory);
        // ConvertAll builds a separate list, so later changes to the inventory cannot alter the
        // expected ids.
        var owned = Inventory.items.ConvertAll(item => item.id);
        Tap("TabEquipment", "OpenMerge", "AutoMerge");
        // The merge window is still in front, so the restart falls before the results are shown.
        Assert.IsType<MergeItemsWindow>(Window);

        RestartOn("TabEquipment");
        Assert.Equal(owned, Inventory.items.ConvertAll(item => item.id));
    }

    [Fact]
    public void TheGridFillsInBatchesThenSortsAndFilters()
    {
        EquipmentStock.AddCommonItems(45);
        var (rarest, highest) = (EquipmentStock.Add(Helmet, rarity: 2), EquipmentStock.Add("gear_sword", level: 7));
        Game.Tap("TabEquipment");
        Game.WaitFor(() => Cards.Count > 0, 1);
        // The first batch holds 20 cards; two more steps must bring the rest, which is at least 27
        // here.
        Assert.Equal(20, Cards.Count);
        Game.Step(2);
        Assert.Equal(Inventory.items.Count, Cards.Count);
        Assert.Equal(rarest.id, Cards[0].ItemId);

        // Two taps on Sort and one on Filter must leave only weapons, with the level 7 sword first
        // and the others in inventory order.
        Tap("Sort", "Sort", "Filter");
        var weapons = Inventory.items.Where(item => item.slot == "weapon" && item != highest).Prepend(highest);
        Assert.Equal(weapons.Select(item => item.id), Cards.Select(card => card.ItemId));
    }

    [Fact]
    public void StartingWithoutAWeaponLeadsToTheEquipmentAndBack()
    {
        // Fetched before the weapon is taken off, since the slot is empty afterwards.
        var weapon = Inventory.ItemInSlot("weapon")!;
        // Start without a weapon opens a message instead of a run, and its Button0 leads to the
        // equipment, where the next tap needs the card grid.
        Tap("TabEquipment", "Slot_weapon", "Equip", "TabFight", "Start", "Button0");
        TapCardOf(weapon);
        Tap("Equip", "Close", "TabFight", "Start");
        Assert.True(IsInRun);
    }

    [Fact]
    public void AWeaponEquippedBetweenRunsIsTheMainWeaponOfTheNext()
    {
        // The first round expects the starting weapon; the hammer equipped at its end must be the
        // main weapon of the second.
        foreach (var weapon in new[] { "yewbow_1", "stormhammer_1" })
        {
            Tap("Start");
            Game.Wait(2);
            Assert.Equal(IdController.GetId(weapon), WeaponController.MainWeaponId);

            Tap("Pause", "PauseOverview/Home", "MessageBox/Button0");
            Game.Until("Start");
            Inventory.EquipItem(EquipmentStock.Add("gear_hammer"));
        }
    }

    /// <summary>
    /// Null means the slot is empty.
    /// </summary>
    private string? IdIn(string card) => ((EquipmentCard)Game.Find(card)!).ItemId;

    /// <summary>
    /// Looks up the position before each tap, as an earlier tap may have reordered the grid.
    /// Indices start at 0, so the third card is Items/Card#2.
    /// </summary>
    private void TapCardOf(params InventoryItem[] items) =>
        Array.ForEach(items, item => Tap($"Items/Card#{Cards.FindIndex(card => card.ItemId == item.id)}"));
}
