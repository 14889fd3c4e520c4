using static Ostrel.TutorialController;

namespace Ostrel;

/// <summary>The tab on which the player looks through their equipment, puts it on, improves it and goes to merge it.</summary>
public sealed class ViewEquipment : HomescreenView
{
    private readonly EquipmentGrid equipmentGrid = new(EquipmentGrid.SortMode.RARITY);
    private readonly CharacterEquipmentPanel characterEquipmentPanel;
    private readonly CurrencyPill attack = new("equipment_attack") { Name = "Attack", Width = 270 };
    private readonly CurrencyPill health = new("equipment_health") { Name = "Health", Width = 270 };
    private readonly TextButton btnMerge = new("merge", icon: "equipment_merge") { Name = "OpenMerge", MinSize = new(0, 108) };
    private readonly TutorialFingerOverlayArea levelUpOverlay = new(Tutorial.ITEM_LEVEL_UP);
    private readonly TutorialFlashingFinger mergeFinger = new(Tutorial.ITEM_MERGE);

    public ViewEquipment()
        : base(HomeScreen.View.EQUIPMENT)
    {
        characterEquipmentPanel = new CharacterEquipmentPanel(ShowDetails);
        equipmentGrid.AddClickListener(ShowDetails);
        btnMerge.Clicked = ShowMerge;
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (active)
        {
            Refresh();
            ReportTutorialStep(Tutorial.ITEM_LEVEL_UP);
            ReportTutorialStep(Tutorial.ITEM_MERGE);
        }
    }

    /// <summary>
    /// Builds, fills and paints the hidden tab once where the player cannot see it, so that opening it later does not stall
    /// a frame on code, text and art that are used for the first time.
    /// </summary>
    public void Rehearse()
    {
        if (Active)
        {
            return;
        }

        Active = true;
        Refresh();
        equipmentGrid.CompleteRefresh();
        App.Current.Canvas.Rehearse();
        Active = false;
    }

    public void RefreshItems()
    {
        equipmentGrid.Refresh();
        StatsController.ReloadInventory();
        attack.Amount.Text = UIHelpers.ToCultureString(MathF.Round(StatsController.AttackValue));
        health.Amount.Text = UIHelpers.ToCultureString(StatsController.HealthValue);
    }

    protected override Element Build()
    {
        characterEquipmentPanel.Add(new Row(Theme.Gap) { attack, health }.At(Anchor.Bottom, y: 30));
        btnMerge.Face.Padding = new Insets(22, 8, 22, 22);
        btnMerge.Caption.FontSize = 44;
        btnMerge.Add(new NotificationIcon(NotificationController.AlertType.MERGE).Named("Badge").Pinned(Anchor.TopRight, 10, 12));
        btnMerge.Add(mergeFinger.Pinned(Anchor.Top, y: -10));
        var toolbar = new Row(Theme.SmallGap)
        {
            new EquipmentFilterButton(equipmentGrid),
            new EquipmentSortButton(equipmentGrid),
            btnMerge.Growing(),
        };
        var inventory = new Column(20) { toolbar, equipmentGrid };
        levelUpOverlay.Add(new Column { characterEquipmentPanel, inventory.Growing().Padded(new Insets(24, 20, 24, 28)) });
        return levelUpOverlay;
    }

    private static void ReportTutorialStep(Tutorial tutorial)
    {
        if (IsTutorialActive(tutorial) && CanShowTutorial(tutorial))
        {
            ShowTutorialStep(tutorial, 1);
        }
    }

    private void Refresh()
    {
        btnMerge.Interactable = GameController.Inventory.HasMergeableItems;
        RefreshItems();
        characterEquipmentPanel.Refresh();
        PlaceFingers();
    }

    /// <summary>Fingers lead only to what can be done right now; the weapon is the first thing worth improving.</summary>
    private void PlaceFingers()
    {
        mergeFinger.Active = btnMerge.Interactable;
        levelUpOverlay.Clear();
        var upgradable = GameController.Inventory.EquippedItemsList
            .Where(GameController.CanAffordLevelUp)
            .MinBy(item => Definitions.GetSlotCategoryFromString(item.slot));
        if (upgradable is not null && characterEquipmentPanel.CardOf(upgradable) is { } card)
        {
            levelUpOverlay.AddReferenceTransform(card);
        }
    }

    /// <summary>The window has already made and saved whatever change its result tells of.</summary>
    private void ShowDetails(InventoryItem item) => UIController.ShowModal<ItemDetailsWindow>(result =>
    {
        NotificationController.Refresh();
        if (result != ItemDetailsWindow.Unchanged)
        {
            Refresh();
        }
    }).SetData(item);

    private void ShowMerge() => UIController.ShowModal<MergeItemsWindow>(_ =>
    {
        GameController.UpdateCurrency(Definitions.CURRENCY_GOLD);
        NotificationController.Refresh();
        Refresh();
    });
}
