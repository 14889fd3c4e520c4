/*
 * Builds the forge window: the two merge panels on top, the item grid and buttons below. The
 * elements are fields because the logic in the other half of the class switches and fills them.
 * Build wires the buttons to Merge, AutoMerge and Close, and puts the content into
 * tutorialOverlay.
 */
using static Ostrel.TutorialController;

namespace Ostrel;

public sealed partial class MergeItemsWindow
{
    private const float ForgeHeight = 820;

    /// <summary>
    /// Leaves out the top rarity, since nothing can be made from it: with a maximum of 5, the grid
    /// goes up to 4. Economy.DefaultInstance is read as soon as the window is constructed.
    /// </summary>
    private readonly EquipmentGrid equipmentGrid = new(EquipmentGrid.SortMode.RARITY)
    {
        MaxRarityLevel = Economy.DefaultInstance.MaxRarity - 1,
    };

    private readonly MergePreviewPanel regularMergePanel = new();
    /// <summary>
    /// Shares the forge with regularMergePanel and starts hidden; SetMergeMode shows one and hides
    /// the other.
    /// </summary>
    private readonly AutoMergePanel autoMergePanel = new() { Active = false };
    private readonly TextButton btnMerge = new("merge", icon: "equipment_merge") { Name = "Merge" };
    private readonly TextButton btnAutoMerge = new("mergeAll", ButtonColor.BLUE) { Name = "AutoMerge" };
    private readonly Image markerAutoMerge = new(NotificationIcon.DotSprite, NotificationIcon.DotSize) { Name = "Badge" };
    /// <summary>
    /// Holds both the forge and the inventory, so switching its Interactable locks them together.
    /// </summary>
    private readonly TutorialFingerOverlayArea tutorialOverlay = new(Tutorial.ITEM_MERGE) { Width = 1080, ScalesToFit = true };

    protected override Element Build()
    {
        btnMerge.Clicked = Merge;
        btnMerge.Add(new TutorialFlashingFinger(Tutorial.ITEM_MERGE) { ConfirmOnButtonPress = btnMerge }
            .Pinned(Anchor.Top, y: -10));
        btnAutoMerge.Clicked = AutoMerge;
        btnAutoMerge.Add(markerAutoMerge.Pinned(Anchor.TopRight, 10, 12));

        var forge = new Element
        {
            new Image("equipment_forge") { Floating = true, Fit = ImageFit.Stretch, Margin = new Insets(-8, -8, -8, 0) },
            new Ribbon("merge").Pinned(Anchor.Top, y: -16),
            regularMergePanel,
            autoMergePanel,
        };
        var inventory = new Column(20)
        {
            new Row(Theme.SmallGap) { new EquipmentFilterButton(equipmentGrid), new EquipmentSortButton(equipmentGrid) },
            equipmentGrid,
            new Row(20)
            {
                new SquareButton("ui_arrow_left", size: 132) { Name = "Back", Clicked = Close },
                btnAutoMerge.Growing(),
                btnMerge.Growing(),
            },
        };
        tutorialOverlay.Add(new Column
        {
            forge.Sized(height: ForgeHeight).Padded(new Insets(48, 180, 48, 44)),
            inventory.Growing().Padded(new Insets(24, 20, 24, 28)),
        });
        // The backdrop stays outside the overlay, so it doesn't take part in the overlay's scaling
        // to a width of 1080.
        return new Element { new Backdrop(), tutorialOverlay };
    }
}
