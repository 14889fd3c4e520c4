/*
 * Draws one reel symbol from a frame, a picture and an amount. The three setters all go through
 * Show, which replaces all three parts, so nothing of an earlier symbol remains.
 */
namespace Ostrel;

/// <summary>One symbol on a reel: an item, an amount of gold, or the blank rune.</summary>
public sealed class SlotCard : Element
{
    private readonly Image frame = new(size: 156) { BorderScale = 0.85f };
    private readonly Image itemImage = new(size: 132);
    private readonly Label fallbackAmount = new ThemedLabel(TextStyle.Value) { Color = Theme.Gold, Width = 140 };

    public SlotCard()
    {
        Add(frame);
        Add(itemImage);
        Add(fallbackAmount.Pinned(Anchor.Center, y: -48));
    }

    public void SetData(InventoryItem item) => Show(InventoryItemCard.FrameOf(item), InventoryItemCard.IconOf(item), "");

    public void SetGold(string picture, int amount) => Show("ui_frame_green", picture, UIHelpers.ToCultureString(amount));

    /// <summary>
    /// The blank has no frame sprite, and its empty text clears any amount.
    /// </summary>
    public void SetEmpty() => Show(null, "slots_rune", "");

    private void Show(string? frameName, string picture, string amount) =>
        (frame.SpriteName, itemImage.SpriteName, fallbackAmount.Text) = (frameName, picture, amount);
}
