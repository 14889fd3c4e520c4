/*
 * Fills the shop with gem, gold and crate cards, and later refreshes prices without rebuilding
 * them. BuildCards starts afresh, scrolls back to the start and fades the content in. The gold and
 * crate builders pair each card with its purchases in offerCards, which RefreshPrices walks; gem
 * cards are left to their own grid.
 */
namespace Ostrel;

public sealed partial class ViewShop
{
    /// <summary>
    /// Matches the number of colours in a Crate card's palette, so a fifth crate, at index 4, wraps
    /// round to colour 0.
    /// </summary>
    private const int CrateBackgrounds = 4;

    private readonly List<(ShopCard Card, List<VirtualPurchase> Purchases)> offerCards = [];

    private static IEnumerable<VirtualPurchase> GoldPurchases => Economy.DefaultInstance.GetVirtualPurchases()
        .Where(vp => vp.name.StartsWith("vp_shop_gold", StringComparison.Ordinal))
        .OrderBy(vp => vp.rewards[0].amount);

    private void BuildCards(bool isOnline)
    {
        ForceRefresh = false;
        lastReachability = isOnline;
        // Must precede the two builders that append to it, or RefreshPrices would still reach
        // destroyed cards.
        offerCards.Clear();
        gemsGrid.BuildCards(isOnline);
        BuildGoldCards();
        BuildCrateCards();
        viewport.Offset = 0;
        content.Alpha = 0;
        Tween.Play(0, 1, FadeSeconds).Subscribe(alpha => content.Alpha = alpha);
    }

    private void BuildGoldCards()
    {
        UIHelpers.DestroyChildren(goldGrid);
        foreach (var (index, purchase) in GoldPurchases.Index())
        {
            var card = goldGrid.Add(new ShopCard(ShopCardStyle.Pack));
            card.SetData(index, [purchase], 0, (i, vp) => BuyGold(card, i, vp));
            offerCards.Add((card, [purchase]));
        }
    }

    private void BuildCrateCards()
    {
        UIHelpers.DestroyChildren(crateGrid);
        // Groups keep the order in which they first appear, and the first purchase of each
        // describes the crate on its card.
        foreach (var (index, group) in CratePurchases.GroupBy(vp => vp.group).Index())
        {
            var card = crateGrid.Add(new ShopCard(ShopCardStyle.Crate));
            card.SetData(index, [.. group], index % CrateBackgrounds, (i, vp) => BuyCrate(card, i, vp));
            offerCards.Add((card, [.. group]));
        }
    }

    /// <summary>Keys are won, and charges come back, while the shop is not looking.</summary>
    private void RefreshPrices()
    {
        fingerArea.Clear();
        foreach (var (card, purchases) in offerCards)
        {
            card.RefreshVPs(purchases);
        }
    }
}
