/*
 * Passes SHOP to its base; ForceRefresh starts false and holds what callers set.
 */
namespace Ostrel;

public sealed partial class ViewShop() : HomescreenView(HomeScreen.View.SHOP)
{
    public bool ForceRefresh { get; set; }
    public void SetCurrencyAnchor(string currency) { }
    protected override Element Build() => new();
}
