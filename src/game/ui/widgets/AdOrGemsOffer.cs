namespace Ostrel;

/// <summary>
/// The two ways to pay in a run's window: an advertisement or gems. A press switches both off; they come back by
/// themselves when the advertisement fails or the gems are short.
/// </summary>
public sealed class AdOrGemsOffer : Row
{
    private readonly VirtualPurchaseButton adButton;
    private readonly VirtualPurchaseButton gemsButton;

    /// <param name="name">The buttons are named this followed by "Ad" and "Gems".</param>
    public AdOrGemsOffer(string name, float buttonWidth, float buttonHeight)
        : base(Theme.Gap)
    {
        adButton = Add(new VirtualPurchaseButton { Name = name + "Ad", Width = buttonWidth, Height = buttonHeight });
        gemsButton = Add(new VirtualPurchaseButton { Name = name + "Gems", Width = buttonWidth, Height = buttonHeight });
    }

    public required Action AdOffered { get; init; }

    public required Action AdWatched { get; init; }

    /// <summary>Receives the price, before it is known whether the player has that many gems.</summary>
    public required Action<int> GemsChosen { get; init; }

    public required Action Paid { get; init; }

    /// <summary>Shows what a group of purchases has on offer now. False when that is nothing.</summary>
    public bool Offer(string group)
    {
        var purchases = Economy.DefaultInstance.GetVirtualPurchasesInGroup(group, checkRequirements: true);
        Offer(adButton, purchases, Definitions.CURRENCY_AD, WatchAd);
        Offer(gemsButton, purchases, Definitions.CURRENCY_GEMS, SpendGems);
        if (adButton.Active)
        {
            AdOffered();
        }

        return adButton.Active || gemsButton.Active;
    }

    public void SetButtonsActive(bool active) => adButton.Interactable = gemsButton.Interactable = active;

    private void Offer(VirtualPurchaseButton button, List<VirtualPurchase> all, string currency, Action<VirtualPurchase> buy)
    {
        var purchase = all.Find(candidate => candidate.costs.Exists(cost => cost.name == currency));
        button.Active = purchase is not null;
        if (purchase is not null)
        {
            button.SetData(purchase, () =>
            {
                SetButtonsActive(false);
                buy(purchase);
            });
        }
    }

    private void WatchAd(VirtualPurchase purchase)
    {
        var window = FindInAncestors<UIWindow>()!;
        AdController.ShowRewardedAd(Definitions.REWARDED_AD_UPGRADE_REROLL, wasWatched =>
        {
            // The player may have decided otherwise while the advertisement was loading.
            if (window.IsDecided)
            {
                return;
            }

            if (wasWatched)
            {
                AdWatched();
                Pay(purchase);
            }
            else
            {
                UIController.ShowAdsUnavailable(_ => SetButtonsActive(true));
            }
        });
    }

    private void SpendGems(VirtualPurchase purchase)
    {
        GemsChosen(purchase.costs[0].amount);
        Pay(purchase);
    }

    private void Pay(VirtualPurchase purchase)
    {
        if (!GameController.Inventory.CanAfford(purchase))
        {
            UIController.ShowModal<IngameGemsShop>(_ => SetButtonsActive(true));
            return;
        }

        Economy.DefaultInstance.Purchase(purchase, GameController.Inventory);
        GameController.UpdateCurrencies(purchase, costsOnly: true);
        Paid();
    }
}
