/*
 * Shows a chest's draw without any reels: SetData lets SlotMachineWindow.Draw pick the prizes,
 * adds a card for each pool item and dims those that were not won. It performs the draw itself and
 * never clears the grid, so it belongs to one call per window.
 */
namespace Ostrel;

/// <summary>A plain view of a chest's draw: its whole pool, with the won items highlighted.</summary>
public sealed class LuckyTrainWindow : UIWindow
{
    /// <summary>
    /// Draw clamps a chest's count to this. A higher value also needs more reels and more entries
    /// in OPEN_PATTERNS.
    /// </summary>
    public const int MAX_ITEM_COUNT = 5;

    private readonly Grid wheelGrid = new(180, 220, gap: 20, columns: 4);

    public LuckyTrainWindow() => AllowClickOutside = true;

    public void SetData(InventoryItem chest)
    {
        if (chest.GetProperty(Definitions.PROPERTY_CHEST_TYPE) is null)
        {
            Debug.LogError(SlotMachineWindow.UndefinedChestType);
            return;
        }

        if (SlotMachineWindow.Draw(chest, goldFillsUp: false) is not var (pool, picks))
        {
            return;
        }

        Debug.Log($"NUM LUCKY ITEMS_ {picks.Length} {pool.Length}");
        var cards = Array.ConvertAll(pool, AddCard);
        foreach (var pick in picks)
        {
            // Cards and pool share their indices. Skipping lit cards lets two picks of the same
            // name light two cards, so the pool must hold a name at least as often as it was
            // picked.
            var matches = cards.Where((card, index) => pool[index].name == pick.name && !card.Highlight.Active).ToList();
            matches[Chance.Range(0, matches.Count)].Highlight.Active = true;
        }

        foreach (var card in cards)
        {
            card.Alpha = card.Highlight.Active ? 1 : 0.55f;
        }
    }

    protected override Element Build() => new Dialog("slotsTitle", closable: false)
    {
        new Panel(PanelStyle.Inset) { wheelGrid },
        new TextButton("continue") { Name = "Continue", Clicked = Close },
    };

    private InventoryItemCard AddCard(InventoryItem item)
    {
        var card = wheelGrid.Add(new InventoryItemCard(ItemCardStyle.Tile) { AnimateSkulls = false });
        card.SetData(item);
        return card;
    }
}
