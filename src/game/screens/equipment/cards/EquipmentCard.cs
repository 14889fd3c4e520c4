namespace Ostrel;

/// <summary>The tile of one equipment item, or of an empty slot. Grids hold thousands, so it does nothing per frame.</summary>
public sealed partial class EquipmentCard : PushButton
{
    public const float DefaultSize = 180;

    private const float DimmedAlpha = 0.2f;
    private const string NoLevel = "--";

    private Action<InventoryItem>? callback;
    private InventoryItem? currentItem;
    private int? settledLevel;
    private bool isActive = true;

    public EquipmentCard(float size = DefaultSize)
        : base(new Element())
    {
        Name = "Card";
        Width = Height = size;
        Clicked = ReportTap;
        Compose(size / DefaultSize);
        Clear();
    }

    /// <summary>Whether an item that is worn says so.</summary>
    public bool ShowEquippedBadge { get; set; }

    public string? ItemId => currentItem?.id;

    public bool IsSelected => selectIcon.Active;

    /// <param name="callback">Receives the item at a tap. Without one the card lets the pointer through.</param>
    public void SetData(InventoryItem item, Action<InventoryItem>? callback = null)
    {
        (this.callback, currentItem) = (callback, item);
        SetActive(true);
        SetSelected(false);
        Mark(false);
        SetRarity(item.rarity);
        level.Text = item.level.ToString(Localization.Culture);
        levelPanel.Active = item.level > 0;
        activateState.Alpha = item.level > 0 ? 1 : DimmedAlpha;
        itemImage.SpriteName = item.GetProperty(Definitions.PROPERTY_ITEM_IMAGE) is { Length: > 0 } image
            ? image
            : $"{item.name}_{item.rarity}";
        categoryIcon.SetSlot(Definitions.GetSlotCategoryFromString(item.slot));
        (itemImage.Active, categoryPlate.Active, watermark.Active) = (true, true, false);

        var isEquipped = IsWorn(item);
        SetEquippedMarkerActive(isEquipped && ShowEquippedBadge);
        upgradeArrow.Active = isEquipped && GameController.CanAffordLevelUp(item);
        settledLevel = isEquipped ? null : item.level;
    }

    /// <summary>Whether the card shows the item as it is now. Never for a worn one: its arrow follows the wallet.</summary>
    public bool IsUpToDate(InventoryItem item) => currentItem == item && settledLevel == item.level && !IsWorn(item);

    /// <summary>Shows an empty slot; with <paramref name="clearOtherInfo"/> a dimmed one that is waiting to be filled.</summary>
    public void SetCategory(Definitions.SlotCategory category, bool clearOtherInfo)
    {
        Clear();
        watermark.SetSlot(category);
        watermark.Active = true;
        if (clearOtherInfo)
        {
            lockIcon.Active = marker.Active = selectIcon.Active = false;
            activateState.Alpha = DimmedAlpha;
        }
    }

    /// <summary>The higher grades of one colour are told apart by a numeral.</summary>
    public void SetRarity(int rarity)
    {
        rarityPanel.SetRarity(rarity);
        rarityNumber.Active = rarity is 4 or 5 or 7 or 8;
        rarityNumber.SpriteName = rarity is 4 or 7 ? "equipment_grade_1" : "equipment_grade_2";
    }

    /// <summary>An inactive card is dimmed, locked and takes no tap.</summary>
    public void SetActive(bool active)
    {
        isActive = active;
        activateState.Alpha = active ? 1 : DimmedAlpha;
        lockIcon.Active = !active;
        BlocksInput = active && callback is not null;
    }

    public void SetSelected(bool selected) => selectIcon.Active = selected;

    public void Mark(bool marked)
    {
        marker.Active = marked;

        // The two share a corner, and the arrow gives way.
        upgradeArrow.Anchor = marked ? Anchor.Right : Anchor.TopRight;
    }

    public void SetEquippedMarkerActive(bool active) => equippedMarker.Active = active;

    public void Clear()
    {
        (callback, currentItem) = (null, null);
        SetActive(true);
        SetRarity(0);
        level.Text = NoLevel;
        levelPanel.Active = watermark.Active = categoryPlate.Active = itemImage.Active = false;
        upgradeArrow.Active = equippedMarker.Active = false;
    }

    private static bool IsWorn(InventoryItem item) => GameController.Inventory.ItemInSlot(item.slot)?.id == item.id;

    private void ReportTap()
    {
        if (isActive && currentItem is not null)
        {
            callback?.Invoke(currentItem);
        }
    }
}
