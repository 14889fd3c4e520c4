/*
 * Shows up to ten merged items on cards in rows of five, over a sunburst tinted by the best rarity
 * among them. SetData picks the card size from the number of items and adds the rows; with a
 * single item, its name and rarity appear below as well.
 */
namespace Ostrel;

/// <summary>Celebrates the items that a merge has made; the fewer they are, the larger.</summary>
public sealed class MergeResultsWindow : UIWindow
{
    /// <summary>
    /// MergeItemsWindow compares its result count with this. Items beyond it get no card here.
    /// </summary>
    public const int Places = 10;

    private const int PlacesPerRow = 5;
    private const float CardSize = 164;

    private readonly Column rows = new(Theme.Gap) { Name = "Results" };
    private readonly Sunburst shine = new(Color.White, 1400);
    private readonly MainButton btnContinue = MainButton.Continue();
    private readonly Label itemName = new ThemedLabel(TextStyle.Title);
    private readonly Label rarityName = new ThemedLabel(TextStyle.Heading);

    public MergeResultsWindow() => AllowClickOutside = true;

    public void SetData(IReadOnlyList<InventoryItem> items)
    {
        // Multiplies the card size of 164: one or two items get 328, three about 295, four 246,
        // and five or more stay at 164.
        var scale = items.Count switch
        {
            1 or 2 => 2,
            3 => 1.8f,
            4 => 1.5f,
            _ => 1,
        };
        // Seven items make a row of five and a row of two.
        foreach (var rowItems in items.Take(Places).Chunk(PlacesPerRow))
        {
            var row = rows.Add(new Row(gap: 20));
            foreach (var item in rowItems)
            {
                var card = row.Add(new EquipmentCard(CardSize * scale));
                card.SetData(item);
                card.Add(new SlotEffect { MaxScale = 1.6f }).Show();
                UIHelpers.BounceIn(card, 0.4f);
            }
        }

        // Max would throw on an empty list of numbers; DefaultIfEmpty supplies 0 instead.
        var rarity = items.Select(item => item.rarity).DefaultIfEmpty().Max();
        rarityName.Color = UIHelpers.RarityColor(rarity);
        shine.Tint(rarityName.Color);
        itemName.Active = rarityName.Active = items.Count == 1;
        if (items is [var only])
        {
            itemName.Text = Localization.Get(only.name);
            rarityName.Text = UIHelpers.RarityName(rarity);
        }
    }

    protected override Element Build()
    {
        btnContinue.Clicked = Close;
        var stage = new Column(Theme.LargeGap)
        {
            new Ribbon("success") { Width = 760, SortingOffset = 1 },
            new Element { shine, rows.At(Anchor.Across) }.Sized(height: 520),
            new Column(4) { itemName, rarityName }.Sized(height: 190),
            btnContinue,
        };
        (stage.Justify, stage.Width, stage.ScalesToFit) = (0.5f, 1080, true);
        return stage;
    }
}
