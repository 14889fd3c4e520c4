namespace Ostrel;

/// <summary>A grid of pooled equipment cards that is filled over several frames, so that a long list stalls none.</summary>
public sealed class PooledCardGrid(int columns, float gap)
    : Grid(EquipmentCard.DefaultSize, EquipmentCard.DefaultSize, gap, columns)
{
    /// <summary>The most cards that are given a new item in one frame.</summary>
    public const int INTERVAL_SIZE = 20;

    private IEnumerator<Wait>? fill;

    /// <summary>Receives the item of a tapped card. Without it the cards take no taps.</summary>
    public Action<InventoryItem>? ItemClicked { get; init; }

    /// <summary>Drops a running fill and starts this one in the next frame in which the grid is shown.</summary>
    /// <param name="decorate">Called for each card once it shows its item.</param>
    public void Fill(IReadOnlyList<InventoryItem> items, Action<EquipmentCard>? decorate = null, Action? finished = null) =>
        fill = FillItems(items, decorate, finished).GetEnumerator();

    /// <summary>Gives every card its item now, instead of over the coming frames.</summary>
    public void CompleteFill()
    {
        while (fill?.MoveNext() == true)
        {
        }

        fill = null;
    }

    public void ReturnItemsToPool()
    {
        fill = null;
        UIController.ReturnToPool(this);
    }

    protected override void Tick() => fill?.MoveNext();

    private IEnumerable<Wait> FillItems(IReadOnlyList<InventoryItem> items, Action<EquipmentCard>? decorate, Action? finished)
    {
        var filled = 0;
        foreach (var (index, item) in items.Index())
        {
            // Cards that are right already cost next to nothing, so a change of selection reaches the last one at once.
            var isNew = index >= Children.Count;
            if (isNew || !((EquipmentCard)Children[index]).IsUpToDate(item))
            {
                if (filled > 0 && filled % INTERVAL_SIZE == 0)
                {
                    yield return Wait.Frame;
                }

                filled++;
                Show(isNew ? Add(UIController.RequestFromPool(1)[0]) : (EquipmentCard)Children[index], item);
            }

            decorate?.Invoke((EquipmentCard)Children[index]);
        }

        UIController.ReturnToPool(this, items.Count);
        finished?.Invoke();
    }

    private void Show(EquipmentCard card, InventoryItem item)
    {
        card.ShowEquippedBadge = true;
        card.SetData(item, ItemClicked);
        card.Active = true;
    }
}
