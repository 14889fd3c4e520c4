/*
 * Carries out a tap on a shop offer: the surprise box, a gold pack or a crate. Each buy method
 * calls BeginPurchase, which blocks the view, and hands an ad or purchase request a callback that
 * starts with EndPurchase, so the view is usable again whatever the outcome. For gold and crates
 * the costs and the rewards are shown in separate steps, so that the counters follow the
 * animation.
 */
namespace Ostrel;

public sealed partial class ViewShop
{
    private const float FlightSeconds = 0.75f;

    private void BuySurprise(VirtualPurchase vp)
    {
        BeginPurchase(surpriseCard, showSpinner: true);
        AdController.ShowRewardedAd("surprise_box", watched =>
        {
            EndPurchase();
            var economy = Economy.DefaultInstance;
            if (!watched)
            {
                UIController.ShowAdsUnavailable();
            }
            else if (economy.Purchase(vp, GameController.Inventory) is { } loot)
            {
                economy.SavePlayerInventory(GameController.Inventory);
                // SetActive(true) checks again which surprises are on offer and refreshes the
                // prices.
                UIController.ShowModal<RewardsWindow>(_ => SetActive(true)).SetData(loot, true);
            }
        });
    }

    private void BuyGold(ShopCard card, int index, VirtualPurchase vp)
    {
        BeginPurchase(card, showSpinner: false);
        GameController.PurchaseProduct(vp, loot =>
        {
            EndPurchase();
            if (loot is null)
            {
                UIController.ShowCurrencyShop(vp);
            }
            else if (loot.resources.Count > 0)
            {
                DeliverGold(card, index, vp);
            }
        });
    }

    private void DeliverGold(ShopCard card, int index, VirtualPurchase vp)
    {
        // The costs show at once, but the rewards wait for the flight's callback. The view stays
        // blocked in between, so no second purchase can start from it.
        GameController.UpdateCurrencies(vp, costsOnly: true);
        SetViewEnabled(false);
        // The first argument grows with the pack's index: 2 for index 0, 4 for 1, 6 for 2.
        FlyingIconArea.Launch(index * 2 + 2, Definitions.CURRENCY_GOLD, card, FlightSeconds, () =>
        {
            GameController.UpdateCurrencies(vp.rewards);
            SetViewEnabled(true);
        });
        RefreshPrices();
        NotificationController.Refresh();
    }

    private void BuyCrate(ShopCard card, int index, VirtualPurchase vp)
    {
        // The spinner is shown only if at least one of the costs is an ad.
        BeginPurchase(card, showSpinner: vp.costs.Any(cost => cost.IsAd));
        GameController.PurchaseProduct(vp, loot =>
        {
            EndPurchase();
            AnalyticsController.LogCrateBought(vp.group, vp.costs[0].name, vp.costs[0].amount);
            if (loot is null)
            {
                UIController.ShowCurrencyShop(vp);
                return;
            }

            UIController.ShowModal<CrateResultWindow>(_ => SettleCrate(vp, loot))
                .SetData(loot, index, card.GetIconRectTransform(), false);
        });
    }

    private void SettleCrate(VirtualPurchase vp, LootResult loot)
    {
        GameController.UpdateCurrencies(vp, costsOnly: true);
        GameController.UpdateCurrencies(loot.resources);
        RefreshPrices();
        NotificationController.Refresh();
    }

    private void BeginPurchase(ShopCard card, bool showSpinner)
    {
        card.Pop();
        spinner.Active = showSpinner;
        SetViewEnabled(false);
    }

    private void EndPurchase()
    {
        spinner.Hide();
        SetViewEnabled(true);
    }
}
