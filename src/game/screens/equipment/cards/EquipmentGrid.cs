namespace Ostrel;

/// <summary>The scrolling list of the player's equipment, filtered and sorted, in which items can be picked out.</summary>
public sealed class EquipmentGrid : Panel
{
    private const int Columns = 5;
    private const float CardGap = 18;
    private const float FocusMargin = 10;

    private readonly PooledCardGrid itemGrid;
    private readonly ScrollList scroll;
    private readonly Element emptyMessage;
    private readonly List<Action<InventoryItem>> clickListeners = [];
    private readonly HashSet<string> selectedItemIds = [];
    private HashSet<string>? activeItemIds;
    private HashSet<string>? markedItemIds;
    private Action? onRefreshFinished;

    public EquipmentGrid(SortMode defaultSortMode)
        : base(PanelStyle.Inset)
    {
        Name = "Items";
        Padding = 8;
        Grow = 1;
        CurrentSortMode = defaultSortMode;
        itemGrid = new PooledCardGrid(Columns, CardGap) { Padding = Insets.Symmetric(0, 20), ItemClicked = ReportTap };
        scroll = Add(new ScrollList(itemGrid));
        emptyMessage = Add(new Column(Theme.SmallGap)
        {
            new Image("ui_slot_armor", 150) { Alpha = 0.2f },
            new LocalizedLabel(TextStyle.Small, "noEquipment") { Width = 640 },
        }.Named("Empty").At(Anchor.Center).Hidden());
    }

    /// <summary>Apart from ALL, the lower-case name of a mode is that of a slot.</summary>
    public enum FilterMode
    {
        ALL,
        WEAPON,
        HELMET,
        BELT,
        GLOVES,
        ARMOR,
        BOOTS,
    }

    public enum SortMode
    {
        LEVEL,
        RARITY,
        SLOT,
    }

    /// <summary>The highest rarity that is listed, or -1 for no limit.</summary>
    public int MaxRarityLevel { get; init; } = -1;

    /// <summary>The cards that can be tapped, in the grid's order, as far as the fill has got.</summary>
    public List<EquipmentCard> ActiveItems { get; } = [];

    public ReactiveProperty<FilterMode> CurrentFilterMode { get; } = new(FilterMode.ALL);

    public SortMode CurrentSortMode { get; private set; }

    public void Refresh()
    {
        var items = ListedItems();
        emptyMessage.Active = items.Count == 0;
        ActiveItems.Clear();
        itemGrid.Fill(items, Decorate, () => onRefreshFinished?.Invoke());
    }

    /// <summary>Shows every listed item at once, where the grid would otherwise fill over several frames.</summary>
    public void CompleteRefresh() => itemGrid.CompleteFill();

    public void SetFilterMode(FilterMode mode)
    {
        CurrentFilterMode.Value = mode;
        scroll.Offset = 0;
        Refresh();
    }

    public void SetSortMode(SortMode mode)
    {
        CurrentSortMode = mode;
        scroll.Offset = 0;
        Refresh();
    }

    public void AddClickListener(Action<InventoryItem> listener) => clickListeners.Add(listener);

    public void AddSelectedItem(InventoryItem item)
    {
        selectedItemIds.Add(item.id);
        Refresh();
    }

    public void RemoveSelectedItem(InventoryItem item)
    {
        selectedItemIds.Remove(item.id);
        Refresh();
    }

    public void ClearSelectedItems()
    {
        selectedItemIds.Clear();
        Refresh();
    }

    /// <param name="items">The items that can be tapped; null for all.</param>
    /// <param name="onFinished">Runs at the end of every fill from now on.</param>
    public void SetActiveItems(IEnumerable<InventoryItem>? items, Action? onFinished = null)
    {
        (activeItemIds, onRefreshFinished) = (IdsOf(items), onFinished);
        Refresh();
    }

    public void SetMarkedItems(IEnumerable<InventoryItem>? items)
    {
        markedItemIds = IdsOf(items);
        Refresh();
    }

    public void SetInteractable(bool interactable)
    {
        Interactable = BlocksInput = interactable;
        Alpha = interactable ? 1 : 0.5f;
    }

    /// <summary>Scrolls the card's row to the top, as far as the list reaches.</summary>
    public void FocusOnItem(Element card)
    {
        var cardTop = itemGrid.Size.Y / 2 - itemGrid.CenterOf(card).Y - card.Size.Y / 2;
        scroll.Offset = Math.Clamp(cardTop - FocusMargin, 0, scroll.MaxOffset);
    }

    public void ReturnItemsToPool() => itemGrid.ReturnItemsToPool();

    private static HashSet<string>? IdsOf(IEnumerable<InventoryItem>? items) => items?.Select(item => item.id).ToHashSet();

    private List<InventoryItem> ListedItems()
    {
        var slot = CurrentFilterMode.Value == FilterMode.ALL ? null : CurrentFilterMode.Value.ToString().ToLowerInvariant();
        var items = GameController.Inventory.items.Where(item =>
            item.type == Definitions.TYPE_EQUIPMENT
            && (MaxRarityLevel == -1 || item.rarity <= MaxRarityLevel)
            && (slot is null || item.slot == slot));
        return CurrentSortMode switch
        {
            SortMode.LEVEL => [.. items.OrderByDescending(item => item.level)],
            SortMode.RARITY => [.. items.OrderByDescending(item => item.rarity)],
            _ => [.. items.OrderBy(item => item.slot, StringComparer.Ordinal)],
        };
    }

    private bool IsActive(string id) => activeItemIds?.Contains(id) ?? true;

    private void Decorate(EquipmentCard card)
    {
        var id = card.ItemId!;
        var isActive = IsActive(id);
        card.SetSelected(selectedItemIds.Contains(id));
        card.SetActive(isActive);
        card.Mark(markedItemIds?.Contains(id) ?? false);
        if (isActive)
        {
            ActiveItems.Add(card);
        }
    }

    private void ReportTap(InventoryItem item)
    {
        // Until a long fill reaches it, a card may still show an item that has been merged away or locked.
        if (IsActive(item.id) && GameController.Inventory.items.Contains(item))
        {
            clickListeners.ForEach(listener => listener(item));
        }
    }
}
