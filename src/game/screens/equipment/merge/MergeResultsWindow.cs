namespace Ostrel;

/// <summary>Celebrates the items that a merge has made; the fewer they are, the larger.</summary>
public sealed class MergeResultsWindow : UIWindow
{
    public const int Places = 10;

    private const int PlacesPerRow = 5;
    private const float CardSize = 164;
    private const float ShineDegreesPerSecond = 20;

    private readonly Column rows = new(Theme.Gap) { Name = "Results" };
    private readonly Image shine = new("ui_rays", 1150);
    private readonly Image glow = new("ui_glow", 900);
    private readonly Label itemName = new ThemedLabel(TextStyle.Title);
    private readonly Label rarityName = new ThemedLabel(TextStyle.Heading);

    public void SetData(IReadOnlyList<InventoryItem> items)
    {
        var scale = items.Count switch
        {
            1 or 2 => 2,
            3 => 1.8f,
            4 => 1.5f,
            _ => 1,
        };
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

        var rarity = items.Select(item => item.rarity).DefaultIfEmpty().Max();
        rarityName.Color = glow.Color = Definitions.RarityColors[rarity];
        shine.Color = glow.Color.WithAlpha(0.6f);
        itemName.Active = rarityName.Active = items.Count == 1;
        if (items is [var only])
        {
            itemName.Text = Localization.Get(only.name);
            rarityName.Text = Localization.Get($"rarity_{rarity}");
        }
    }

    protected override Element Build()
    {
        var stage = new Column(Theme.LargeGap)
        {
            new Ribbon("success") { Width = 760, SortingOffset = 1 },
            new Element { shine.Pinned(Anchor.Center), glow.Pinned(Anchor.Center), rows.At(Anchor.Across) }.Sized(height: 520),
            new Column(4) { itemName, rarityName }.Sized(height: 190),
            new TextButton("continue") { Name = "Continue", Clicked = Close, MinSize = new Vector2(460, 140) },
        };
        (stage.Justify, stage.Width, stage.ScalesToFit) = (0.5f, 1080, true);
        return new Element { new Backdrop(), stage };
    }

    protected override void Tick() => shine.Rotation -= ShineDegreesPerSecond * Time.DeltaTime;
}
