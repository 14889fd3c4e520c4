/*
 * Runs merging from the first pick to the last results window. Pick, PutBack and Reset change the
 * list chosen, and ShowChoice derives the slots, grid and buttons from it. Merge does its work at
 * once, whereas AutoMerge plays an animation first; both end in ShowMergeResults. From there the
 * path goes through a results window and, if something was refunded, RefundsWindow to FinishMerge,
 * whose Reset unlocks the window again.
 */
using static Ostrel.TutorialController;

namespace Ostrel;

/// <summary>The forge: the player picks a main item and its companions, and gets one item of the next rarity.</summary>
public sealed partial class MergeItemsWindow : UIWindow
{
    /// <summary>
    /// The number of chosen items is added to this: 0, 1 and 2 picks give steps 2, 3 and 4, and
    /// ReadyStep comes next.
    /// </summary>
    private const int FirstPickStep = 2;
    private const int ReadyStep = 5;

    /// <summary>The main item, then the additional ones in the order of their slots.</summary>
    private readonly List<InventoryItem> chosen = [];

    private enum MergeMode
    {
        SINGLE,
        AUTO,
    }

    private static Inventory Inventory => GameController.Inventory;

    /// <summary>
    /// False while nothing is chosen, as the pattern needs a main item. The required number
    /// includes that item: if it is 3, the main item and two companions fill the slots.
    /// </summary>
    private bool AreSlotsFull => chosen is [var main, ..] && chosen.Count >= Inventory.NumberOfItemsForMerge(main);

    public override void Hide(bool immediately)
    {
        tutorialOverlay.Clear();
        equipmentGrid.ReturnItemsToPool();
        base.Hide(immediately);
    }

    protected override void SetUp()
    {
        base.SetUp();
        Reset();
        equipmentGrid.AddClickListener(Pick);
        // Choosing a filter other than ALL drops the current choice; going back to ALL keeps it.
        equipmentGrid.CurrentFilterMode.Where(mode => mode != EquipmentGrid.FilterMode.ALL).Subscribe(_ => Reset()).AddTo(this);
    }

    /// <summary>
    /// Undoes the locks set by AutoMerge and ShowMergeResults. The list must be emptied before
    /// ShowChoice, which works everything out from it.
    /// </summary>
    private void Reset()
    {
        tutorialOverlay.Interactable = true;
        SetMergeMode(MergeMode.SINGLE);
        chosen.Clear();
        equipmentGrid.SetInteractable(true);
        equipmentGrid.ClearSelectedItems();
        ShowChoice();
    }

    private void SetMergeMode(MergeMode mode) =>
        (regularMergePanel.Active, autoMergePanel.Active) = (mode == MergeMode.SINGLE, mode == MergeMode.AUTO);

    private void SetAutoMergeActive(bool active) => btnAutoMerge.Interactable = markerAutoMerge.Active = active;

    /// <summary>
    /// Tapping a chosen item again puts it back. Once the slots are full, a tap on any other item
    /// does nothing.
    /// </summary>
    private void Pick(InventoryItem item)
    {
        if (chosen.Contains(item))
        {
            PutBack(item);
        }
        else if (!AreSlotsFull)
        {
            AudioController.PlaySoundEffect("sfxSelectForMerge");
            chosen.Add(item);
            equipmentGrid.AddSelectedItem(item);
            ShowChoice();
        }
    }

    private void PutBack(InventoryItem item)
    {
        // The companions were offered to suit the main item, so removing that one drops them too.
        // Removing a companion leaves the rest in place.
        if (item == chosen[0])
        {
            Reset();
        }
        else
        {
            chosen.Remove(item);
            equipmentGrid.RemoveSelectedItem(item);
            ShowChoice();
        }
    }

    /// <summary>Everything that depends on the choice is worked out afresh from it, so nothing can be left stale.</summary>
    private void ShowChoice()
    {
        tutorialOverlay.Clear();
        regularMergePanel.SetData(chosen, PutBack);

        UpdateMergeableItems();
        // Merging everything is offered just before the first pick, so it can't compete with a
        // choice already begun.
        SetAutoMergeActive(chosen.Count == 0 && Inventory.CanMergeAll);
        btnMerge.Interactable = Inventory.CanMergeItems(chosen);
        if (btnMerge.Interactable)
        {
            ShowTutorialStep(Tutorial.ITEM_MERGE, ReadyStep);
        }
    }

    /// <summary>Unlocks what can join the choice. Before the first pick, that is also marked.</summary>
    private void UpdateMergeableItems()
    {
        // An empty choice passes null, which asks for items to start with rather than companions.
        // With full slots there are no candidates, so the grid offers nothing more.
        var candidates = AreSlotsFull ? [] : Inventory.GetMergeableItems(chosen.FirstOrDefault());
        regularMergePanel.SetHint(canMergeAnything: candidates.Count > 0);
        equipmentGrid.SetMarkedItems(chosen.Count == 0 ? candidates : null);
        // The chosen items are included so that they stay active and can be tapped to put them
        // back.
        equipmentGrid.SetActiveItems(chosen.Concat(candidates), PointAtNextItem);
    }

    private void PointAtNextItem()
    {
        tutorialOverlay.Clear();
        // Points at the first active card that isn't selected yet; with full slots, or no such
        // card, the overlay just stays cleared.
        if (!AreSlotsFull && equipmentGrid.ActiveItems.Find(card => !card.IsSelected) is { } next)
        {
            ShowTutorialStep(Tutorial.ITEM_MERGE, FirstPickStep + chosen.Count);
            tutorialOverlay.AddReferenceTransform(next);
            equipmentGrid.FocusOnItem(next);
        }
    }

    private void Merge()
    {
        btnMerge.Interactable = false;
        // Has to be read before the merge uses the items up. If any of them was worn, the new item
        // is put on in its place.
        var wasEquipped = chosen.Exists(Inventory.IsEquipped);
        if (Inventory.MergeItems(chosen) is { } result)
        {
            if (wasEquipped)
            {
                Inventory.EquipItem(result.items[0]);
            }

            ShowMergeResults(result);
        }
    }

    private void AutoMerge()
    {
        ConfirmTutorial(Tutorial.ITEM_MERGE);
        tutorialOverlay.Interactable = false;
        equipmentGrid.SetInteractable(false);
        SetMergeMode(MergeMode.AUTO);
        SetAutoMergeActive(false);
        // The preview is made now for the animation, but MergeAll runs when the animation has
        // finished. The locks above keep the player from changing the choice in between.
        autoMergePanel.Play(Inventory.PreviewMergeAll().items, () => ShowMergeResults(Inventory.MergeAll()));
    }

    private void ShowMergeResults(LootResult result)
    {
        // The slots hold items that are gone until the last window above has faded out.
        tutorialOverlay.Interactable = false;
        // Saved before a window opens, so the result doesn't depend on the player tapping through
        // them.
        Economy.DefaultInstance.SavePlayerInventory(Inventory);
        GameController.UpdateCurrencies(result.resources);
        AudioController.PlayJingleWithMusicDucked("sfxMergeSuccess");
        QuestController.ReportProgress(QuestController.Requirement.ITEMS_UPGRADED, result.items.Count);
        // Exactly 10 items still fit the celebration window; 11 go to the scrolling list.
        if (result.items.Count <= MergeResultsWindow.Places)
        {
            UIController.ShowModal<MergeResultsWindow>(_ => ShowRefunds(result)).SetData(result.items);
        }
        else
        {
            UIController.ShowModal<InventoryListWindow>(_ => ShowRefunds(result))
                .SetData(Localization.Get("success"), result.items);
        }
    }

    /// <summary>
    /// Both branches must reach FinishMerge, because the Reset there makes the overlay respond
    /// again.
    /// </summary>
    private void ShowRefunds(LootResult result)
    {
        if (result.resources.Count > 0)
        {
            UIController.ShowModal<RefundsWindow>(_ => FinishMerge()).SetData(result.resources);
        }
        else
        {
            FinishMerge();
        }
    }

    private void FinishMerge()
    {
        Reset();
        NotificationController.Refresh();
    }
}
