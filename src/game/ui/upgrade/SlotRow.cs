namespace Ostrel;

/// <summary>A strip with the small icons of the weapons or the buffs that the hero holds.</summary>
public sealed class SlotRow : Panel
{
    private const float SlotSize = 108;

    private readonly Row slots = new(16) { Grow = 1, Justify = 1 };

    public SlotRow(string titleKey, Color color)
    {
        Width = 900;
        Height = 146;
        Alpha = 0;
        Padding = new Insets(32, 12, 28, 22);
        var title = new LocalizedLabel(TextStyle.Value, titleKey) { Color = color, Align = TextAlign.Left, FontSize = 36 };
        Add(new Row(Theme.SmallGap) { title, slots });
    }

    /// <param name="newItem">The item whose slot flashes.</param>
    public void UpdateSlots(RunItems held, InventoryItem? newItem)
    {
        UIHelpers.DestroyChildren(slots);
        foreach (var item in held.Slots)
        {
            var card = slots.Add(new InventoryItemCard(ItemCardStyle.Slot).Sized(SlotSize, SlotSize));
            card.SetData(item);
            if (item is not null && item == newItem)
            {
                card.Add(new SlotEffect { MaxScale = 2 }).Show();
                UIHelpers.Pop(card, 0.3f, 0.25f);
            }
        }
    }
}
