namespace Ostrel;

/// <summary>The home screen's counters again, for a window that covers them and has icons fly to them.</summary>
public sealed class BalanceBar : Row
{
    public BalanceBar()
        : base(Theme.Gap)
    {
        Anchor = Anchor.Top;
        Margin = Theme.ScreenMargin;
        ScalesToFit = true;
        foreach (var currency in (string[])[Definitions.CURRENCY_ENERGY, Definitions.CURRENCY_GEMS, Definitions.CURRENCY_GOLD])
        {
            Add(new BalancePill(currency, height: 76) { Width = 260 });
        }
    }
}
