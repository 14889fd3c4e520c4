/*
 * Keeps one card per equipment slot and sets them in two columns beside the hero. Refresh first
 * returns each card to its empty slot and then fills those whose item is worn, so a slot whose
 * item was taken off ends up empty. Cards are found by the number of their slot category, both for
 * the layout and in CardOf.
 */
using static Ostrel.Definitions;

namespace Ostrel;

/// <summary>The hero in her armoury, between the six slots of what she wears.</summary>
public sealed class CharacterEquipmentPanel : Element
{
    private const float PanelHeight = 680;

    /// <summary>
    /// The order of SlotStrings must match the numbers of SlotCategory, since the array is indexed
    /// by them.
    /// </summary>
    private readonly EquipmentCard[] equipmentCards =
        [.. SlotStrings.Select(slot => new EquipmentCard { Name = "Slot_" + slot })];

    private readonly Action<InventoryItem> itemClicked;

    public CharacterEquipmentPanel(Action<InventoryItem> itemClicked)
    {
        this.itemClicked = itemClicked;
        Height = PanelHeight;
        Add(new Image("equipment_hall") { Floating = true, Fit = ImageFit.Stretch, Margin = new Insets(-4, -4, -4, 0) });
        Add(new HeroFigure(470).Pinned(Anchor.Center, 14, 28));
        Add(SlotColumn(SlotCategory.WEAPON, SlotCategory.GLOVES, SlotCategory.BELT).At(Anchor.Left, x: 44));
        Add(SlotColumn(SlotCategory.HELMET, SlotCategory.ARMOR, SlotCategory.BOOTS).At(Anchor.Right, x: -44));
    }

    /// <summary>
    /// Gives null when the category's number lies outside the array, which Refresh logs instead of
    /// failing.
    /// </summary>
    public EquipmentCard? CardOf(InventoryItem item) =>
        equipmentCards.ElementAtOrDefault((int)GetSlotCategoryFromString(item.slot));

    public void Refresh()
    {
        ResetSlots();
        foreach (var item in GameController.Inventory.EquippedItemsList)
        {
            if (CardOf(item) is { } card)
            {
                card.SetData(item, itemClicked);
            }
            else
            {
                Debug.LogError("CAN'T DETERMINE SLOT CATEGORY OF ITEM " + item.name);
            }
        }
    }

    public void ResetSlots()
    {
        foreach (var (index, card) in equipmentCards.Index())
        {
            // SetCategory also drops the card's old item and callback, so an empty slot takes no
            // tap.
            card.SetCategory((SlotCategory)index, clearOtherInfo: false);
        }
    }

    private Column SlotColumn(params SlotCategory[] slots) => new(20) { Items = slots.Select(slot => equipmentCards[(int)slot]) };
}
