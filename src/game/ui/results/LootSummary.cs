/*
 * Counts up the run's gold and lays out a tile for each other currency, popping those that brought
 * something. The gold comes from GameController.GoldTransient and the tiles from the gains passed
 * to SetData, so the two have separate sources. SetData adds new tiles to the grid on each call.
 */
namespace Ostrel;

/// <summary>The gold of the run so far, above a tile for each other currency. Tiles with nothing are dimmed.</summary>
public sealed class LootSummary : Panel
{
    private const float TileSize = 142;

    /// <summary>The counting waits until the window and this panel have come in.</summary>
    private const float CountDelay = 0.55f;

    private readonly Label gold = new ThemedLabel(TextStyle.Title) { Name = "gold", Color = Theme.Gold };
    private readonly Grid tiles = new(TileSize, TileSize, gap: 16, columns: 5);

    public LootSummary()
        : base(PanelStyle.Inset)
    {
        Name = "Loot";
        Padding = new Insets(24, 16, 24, 28);
        Add(new Column(Theme.SmallGap) { new Row(16) { new Image("currency_gold", 88), gold }, tiles });
    }

    public void SetData(IReadOnlyDictionary<string, int> gains)
    {
        var runGold = GameController.GoldTransient.Value;
        gold.Text = UIHelpers.ToCultureString(0);
        // The product is taken as a double because a float cannot hold each whole number above
        // 16,777,216, and the count must end on the exact amount.
        Tween.Play(0, 1, 0.8f, Tween.EaseType.EaseOutCubic, CountDelay)
            .Subscribe(t => gold.Text = UIHelpers.ToCultureString((int)Math.Round((double)runGold * t))).AddTo(this);
        // Gold is removed before numbering, so the tiles count from 0 without a gap.
        foreach (var (index, currency) in RunResultsWindow.currencies.Except([Definitions.CURRENCY_GOLD]).Index())
        {
            var amount = gains.GetValueOrDefault(currency);
            var tile = tiles.Add(
                new CurrencyCard(TileSize) { Name = currency, ShowsWholeAmount = true, Alpha = amount > 0 ? 1 : 0.28f });
            tile.SetData(new ResourceAmount(currency, amount));
            if (amount > 0)
            {
                // Pops run from left to right: tile 0 starts after 0.85 seconds and tile 3 after
                // 1.06. A tile without gains keeps its number, so its turn passes as a pause.
                Tween.Play(0, 1, 0.25f, delayBefore: CountDelay + 0.3f + 0.07f * index)
                    .Subscribe(t => tile.Scale = new Vector2(1 + 0.25f * UIHelpers.Swell(t))).AddTo(this);
            }
        }
    }
}
