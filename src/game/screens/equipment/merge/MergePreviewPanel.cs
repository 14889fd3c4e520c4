/*
 * Draws the current choice of a merge: the main slot, the companion slots and the expected result.
 * MergeItemsWindow calls SetData after each change with the whole list, and the panel keeps no
 * copy of the choice. The result is worked out on newly generated items, so previewing leaves the
 * player's own item alone. Slots still empty get a placeholder that tells what fits there.
 */
namespace Ostrel;

/// <summary>The items chosen for a merge, what is still missing, and what would come of them.</summary>
public sealed class MergePreviewPanel : Column
{
    private const float SlotSize = 170;

    private readonly EquipmentCard preview = new(250) { Name = "Preview" };
    private readonly Image glow = new("ui_glow", 560);
    private readonly Image unknownResult = new("equipment_merge", 170) { Alpha = 0.55f };
    private readonly Label mergeActionHint = new ThemedLabel(TextStyle.Body) { Name = "Hint" };
    private readonly MergeStatsPanel statsPanel = new();
    private readonly EquipmentCard mainSlot = new(SlotSize) { Name = "MainSlot", ShowEquippedBadge = true };
    private readonly Image plus = new("ui_plus", 64);
    private readonly Row additionalSlotsPanel = new(20);
    /// <summary>
    /// Grows to the largest number needed so far and is reused; surplus slots are hidden, not
    /// removed.
    /// </summary>
    private readonly List<EquipmentCard> sideSlots = [];
    private readonly Label requirements = new ThemedLabel(TextStyle.Value) { Name = "Requirements", FontSize = 36, Height = 52 };

    public MergePreviewPanel()
        : base(gap: 18)
    {
        preview.Add(unknownResult);
        var result = new Element { glow.Pinned(Anchor.Center), preview };
        Add(new Row(Theme.Gap) { result.Sized(290), new Panel { mergeActionHint, statsPanel }.Growing() }.Growing());
        var socket = new Image("ui_inset", SlotSize) { new Image("ui_plus", 64) { Alpha = 0.25f }, mainSlot };
        Add(new Row(20) { socket, plus, additionalSlotsPanel });
        Add(requirements);
    }

    /// <param name="chosen">The main item, then the additional ones.</param>
    /// <param name="putBack">Receives the item of a tapped slot.</param>
    public void SetData(IReadOnlyList<InventoryItem> chosen, Action<InventoryItem> putBack)
    {
        var hasMain = chosen.Count > 0;
        mergeActionHint.Active = unknownResult.Active = !hasMain;
        statsPanel.Active = mainSlot.Active = glow.Active = hasMain;
        // The companion part appears when the merge takes more than the main item. The count is
        // asked for after hasMain, because chosen[0] doesn't exist in an empty list.
        plus.Active = additionalSlotsPanel.Active = hasMain && GameController.Inventory.NumberOfItemsForMerge(chosen[0]) > 1;
        if (hasMain)
        {
            UpdateResultPreview(chosen[0]);
            Put(mainSlot, chosen[0], putBack);
            ShowSideSlots(chosen, putBack);
        }
        else
        {
            // The side slots can keep their old content here, since their panel has just been
            // hidden.
            preview.Clear();
            mainSlot.Clear();
            requirements.Text = "";
        }
    }

    public void SetHint(bool canMergeAnything) =>
        mergeActionHint.Text = Localization.Get(canMergeAnything ? "mergeHint" : "mergeNothing");

    private static void Put(EquipmentCard slot, InventoryItem item, Action<InventoryItem> putBack)
    {
        // All filled slots are written again on each pick, so just a slot that gets a different
        // item bounces. The comparison must come before SetData gives the slot its new item.
        if (slot.ItemId != item.id)
        {
            UIHelpers.BounceIn(slot, 0.2f);
        }

        slot.SetData(item, putBack);
    }

    private static void ShowPlaceholder(EquipmentCard slot, InventoryItem main, bool anyOfSlot)
    {
        // If any item of the slot will do, the placeholder shows just category and rarity. Rarity
        // is set last because SetCategory is told to clear the other information. Otherwise a
        // generated copy stands for the exact item needed, and it gets no putBack.
        if (anyOfSlot)
        {
            slot.SetCategory(Definitions.GetSlotCategoryFromString(main.slot), clearOtherInfo: true);
            slot.SetRarity(main.rarity);
        }
        else
        {
            var copy = Economy.DefaultInstance.GenerateItem(main.name, main.rarity);
            copy.level = 0;
            slot.SetData(copy);
        }
    }

    private void UpdateResultPreview(InventoryItem main)
    {
        var fresh = Economy.DefaultInstance.GenerateItem(main.name, main.rarity);
        if (GameController.Inventory.PreviewMerge(fresh) is { } merged)
        {
            statsPanel.UpdateDescription(fresh, merged);

            // The values compare level 1, but the item that comes out keeps the main item's level.
            merged.level = main.level;
            preview.SetData(merged);
            glow.Color = UIHelpers.RarityColor(merged.rarity);
        }
    }

    private void ShowSideSlots(IReadOnlyList<InventoryItem> chosen, Action<InventoryItem> putBack)
    {
        var main = chosen[0];
        // The main item has its own slot, so a merge of 3 needs 2 side slots.
        var needed = GameController.Inventory.NumberOfItemsForMerge(main) - 1;
        var anyOfSlot = GameController.Inventory.IsEpic(main);
        while (sideSlots.Count < needed)
        {
            sideSlots.Add(new EquipmentCard(SlotSize) { Name = "SideSlot", ShowEquippedBadge = true });
            additionalSlotsPanel.Add(new Image("ui_inset", SlotSize) { sideSlots[^1] });
        }

        foreach (var (index, slot) in sideSlots.Index())
        {
            // Hides the frame around the card, not just the card. The parent exists because the
            // loop above creates each slot inside one.
            slot.Parent!.Active = index < needed;
            // Index 0 of chosen is the main item, hence the shift. With a main item, one companion
            // and 2 needed, slot 0 takes the companion and slot 1 finds nothing and gets a
            // placeholder.
            if (chosen.ElementAtOrDefault(index + 1) is { } item)
            {
                Put(slot, item, putBack);
            }
            else
            {
                ShowPlaceholder(slot, main, anyOfSlot);
            }
        }

        // The last argument names what is needed: the slot's name with "Plural" or "Singular"
        // appended where any item of the slot will do, otherwise the item's own name.
        requirements.Text = Localization.Format(
            "mergeRequiredMaterials",
            needed,
            UIHelpers.RarityColor(main.rarity).ToHex(),
            UIHelpers.RarityName(main.rarity),
            Localization.Get(anyOfSlot ? main.slot + (needed > 1 ? "Plural" : "Singular") : main.name));
    }
}
