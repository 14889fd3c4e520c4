/*
 * Presents one owned item and carries out what its buttons ask for. SetData redraws the window
 * from an item and remembers it in currentItem; ToggleEquipped, LevelUp and Recycle then act on
 * that same object. After a level change the window is drawn again through SetData, so costs, main
 * value and button states come from the new level. ShowCosts keeps the upgrade on offer in
 * currentVP, which RefreshDisplay still needs after the upgrade is made. The last action is held
 * in result for whoever calls GetResult.
 */
using static Ostrel.Definitions;

namespace Ostrel;

/// <summary>One owned item: what it gives, what its next level costs, and the buttons that wear, improve and reset it.</summary>
public sealed partial class ItemDetailsWindow : UIWindow
{
    public const int Unchanged = -1;
    public const int Equipped = 0;
    public const int Unequipped = 1;
    public const int LevelChanged = 2;

    /// <summary>
    /// Overwritten by each action, so equipping and then levelling up answers LevelChanged (2).
    /// </summary>
    private int result = Unchanged;
    private InventoryItem currentItem = new();
    /// <summary>
    /// Null when the inventory offers no further upgrade for the item; ShowCosts then shows "MAX"
    /// and switches both level buttons off.
    /// </summary>
    private VirtualPurchase? currentVP;

    public ItemDetailsWindow() => AllowClickOutside = true;

    private static Inventory Inventory => GameController.Inventory;

    public void SetData(InventoryItem item)
    {
        currentItem = item;
        dialog.Title.Text = Localization.Get(item.name);
        itemDescription.Text = Localization.Get(item.name + "_description");
        itemCard.SetData(item);
        SetEquip(item);
        rarityEffects.ForEach(row => row.SetData(item));
        // Must follow the row updates above, because each row sets its own Active from the item.
        effectsPanel.Active = rarityEffects.Exists(row => row.Active);
        rarityHeader.SetRarity(item.rarity);
        rarityLabel.Text = UIHelpers.RarityName(item.rarity);
        levelProgress.Label.Text = $"{Localization.Get("level:")} {item.level}/{item.max_level}";
        // The cast keeps the fraction: level 3 of 10 gives 0.3, where whole-number division would
        // give 0.
        levelProgress.SetValue((float)item.level / item.max_level);
        ShowMainValue(item);
        ShowCosts(item);
        btnRecycle.Interactable = item.level > 1;
    }

    /// <summary>The last thing that was done to the item.</summary>
    public override int GetResult() => result;

    protected override void SetUp()
    {
        base.SetUp();
        TutorialController.ShowTutorialStep(TutorialController.Tutorial.ITEM_LEVEL_UP, 2);
    }

    private static void SaveInventory() => Economy.DefaultInstance.SavePlayerInventory(Inventory);

    /// <summary>
    /// Writes "balance/cost" and returns whether the balance covers it: 50 against 80 is red and
    /// false. A null cost means there is nothing left to buy; it counts as int.MinValue, so it is
    /// covered and "MAX" is shown in white.
    /// </summary>
    private static bool ShowCost(Label label, string balanceText, int balance, int? cost)
    {
        var isCovered = balance >= (cost ?? int.MinValue);
        label.Text = cost is { } amount ? $"{balanceText}/{UIHelpers.ToCultureString(amount)}" : Localization.Get("MAX");
        label.Color = isCovered ? Color.White : Color.Red;
        return isCovered;
    }

    private void SetEquip(InventoryItem item)
    {
        var isWorn = Inventory.IsEquipped(item);
        btnEquip.Caption.Text = Localization.Get(isWorn ? "unequip" : "equip");
        btnEquip.Color = isWorn ? null : ButtonColor.BLUE;
        itemCard.SetEquippedMarkerActive(isWorn);
    }

    private void ShowMainValue(InventoryItem item)
    {
        var health = item.StatValue(STAT_HIT_POINTS);
        var damage = item.StatValue(STAT_ATTACK_DAMAGE);
        // Weapons add their main attack damage before the bonus multiplies the sum: 10 + 40 with a
        // bonus of 0.2 gives 60. Other slots compare the plain values.
        if (item.slot == SLOT_WEAPON)
        {
            damage += item.StatValue(STAT_MAIN_ATTACK_DAMAGE);
            damage *= 1 + StatsController.GetStatValue(STAT_DAMAGE_BONUS_MAIN);
        }

        // The larger value is the one displayed; on a tie the attack icon is used.
        valueIcon.SpriteName = health > damage ? "equipment_health" : "equipment_attack";
        healthDamageValue.Text = "+" + UIHelpers.ToCultureString(MathF.Round(Math.Max(health, damage)));
    }

    private void ShowCosts(InventoryItem item)
    {
        currentVP = Inventory.VirtualPurchaseForUpgrade(item);
        var partsCurrency = Economy.PartsCurrency(item.slot);
        var goldOwned = GameController.Gold.Value;
        var partsOwned = GameController.SlotParts.GetValueOrDefault(GetSlotCategoryFromString(item.slot))?.Value ?? 0;
        var hasGold = ShowCost(gold.Amount, UIHelpers.FormatCurrency(goldOwned), goldOwned, CostIn(CURRENCY_GOLD));
        var hasParts = ShowCost(materials.Amount, UIHelpers.ToCultureString(partsOwned), partsOwned, CostIn(partsCurrency));
        materials.Icon.SpriteName = IconController.CurrencyIconName(partsCurrency);
        // The null check is needed because a missing cost counts as covered: without it both
        // buttons would stay on at "MAX".
        btnLevelUp.Interactable = btnMaxLevel.Interactable = currentVP is not null && hasGold && hasParts;

        // Separates two cases: null when there is no upgrade at all, but 0 when the upgrade exists
        // and doesn't charge this currency.
        int? CostIn(string currency) =>
            currentVP is null ? null : currentVP.costs.Find(cost => cost.name == currency)?.amount ?? 0;
    }

    /// <summary>
    /// Taking an item off closes the window, while putting it on leaves it open and redraws just
    /// the equip state. Both branches set result before anything else and reach the save at the
    /// end.
    /// </summary>
    private void ToggleEquipped()
    {
        if (Inventory.IsEquipped(currentItem))
        {
            result = Unequipped;
            AudioController.PlaySoundEffect("sfxUnequip");
            Inventory.UnequipSlot(currentItem.slot);
            Close();
        }
        else
        {
            result = Equipped;
            AudioController.PlaySoundEffect("sfxEquip");
            Inventory.EquipItem(currentItem);
            SetEquip(currentItem);
            UIHelpers.BounceIn(itemCard, 0.2f);
        }

        SaveInventory();
    }

    private void LevelUp(bool toMaxLevel)
    {
        AudioController.PlaySoundEffect(toMaxLevel ? "sfxMaxLevel" : "sfxLevelUp");
        Inventory.UpgradeItem(currentItem, toMaxLevel);
        result = LevelChanged;
        RefreshDisplay();
        SaveInventory();
        if (toMaxLevel)
        {
            // The finger is on the other button, but whoever has found this one has nothing left to learn.
            TutorialController.ConfirmTutorial(TutorialController.Tutorial.ITEM_LEVEL_UP);
        }
        else
        {
            effect.Show();
            UIHelpers.BounceIn(healthDamageValue, 0.2f);
        }
    }

    private void RefreshDisplay()
    {
        // Has to run before SetData, which replaces currentVP with the next upgrade and reads the
        // balances for the cost labels. Here it still names the currencies of the upgrade just
        // made.
        currentVP?.costs.ForEach(cost => GameController.UpdateCurrency(cost.name));
        SetData(currentItem);
    }

    /// <summary>
    /// Both windows are given the same item object, so redrawing from currentItem shows the level
    /// that the other window left behind.
    /// </summary>
    private void Recycle() => UIController.ShowModal<ItemDowngradeWindow>(_ =>
    {
        result = LevelChanged;
        SetData(currentItem);
    }).SetData(currentItem);
}
