/*
 * Lays out one card per refunded amount in a grid of four columns and lets each bounce in. It
 * changes no balance itself: the windows that open it do their follow-up work in the callback
 * given to ShowModal. SetData appends to the grid, so a second call would add to the first list.
 */
namespace Ostrel;

/// <summary>Lists the gold and parts that a reset or a merge has given back.</summary>
public sealed class RefundsWindow : UIWindow
{
    private const float CardSize = 180;

    private readonly Grid cardGrid = new(CardSize, CardSize, 20, columns: 4) { Name = "Refund", Justify = 0.5f };

    public RefundsWindow() => AllowClickOutside = true;

    public void SetData(IEnumerable<ResourceAmount> amounts)
    {
        foreach (var amount in amounts)
        {
            var card = cardGrid.Add(new CurrencyCard(CardSize));
            card.SetData(amount);
            UIHelpers.BounceIn(card, 0.35f);
        }
    }

    protected override Element Build() => new Dialog("refunds")
    {
        new LocalizedLabel(TextStyle.Body, "refundsDescription"),
        new Panel(PanelStyle.Inset) { cardGrid },
        new TextButton("OK") { Name = "Continue", Clicked = Close },
    };
}
