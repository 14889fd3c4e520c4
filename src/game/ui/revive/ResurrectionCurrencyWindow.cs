namespace Ostrel;

/// <summary>Offers a revive for gems or for an advertisement. The result is 1 once one was bought, else -1.</summary>
public sealed class ResurrectionCurrencyWindow : UIWindow
{
    private const string Group = "revive";
    private const string AdPlacement = "upgrade_reroll";

    private readonly VirtualPurchaseButton btnReviveGems = new() { Name = "ReviveGems", Width = 400, Height = 150 };
    private readonly VirtualPurchaseButton btnReviveAds = new() { Name = "ReviveAd", Width = 400, Height = 150 };
    private readonly Label revivesLeft = new ThemedLabel(TextStyle.Value) { Name = "RevivesLeft", Color = Theme.Gold };
    private readonly CurrencyPill gems = new("currency_gems") { Name = "Gems" };
    private int result = -1;

    public override int GetResult() => result;

    protected override Element Build() => new ReviveDialog("resurrectWithCurrency", Theme.Blue)
    {
        new Panel(PanelStyle.Inset) { new Row(Theme.Gap) { revivesLeft, new Element().Growing(), gems } }
            .Padded(Insets.Symmetric(36, 16)),
        new Row(Theme.Gap) { btnReviveAds, btnReviveGems },
        new TextButton("reviveDecline", color: null) { Name = "NoThanks", Clicked = Close },
    };

    protected override void SetUp()
    {
        base.SetUp();
        GameController.GetCurrencyProperty(Definitions.CURRENCY_GEMS)!
            .Subscribe(amount => gems.Amount.Text = UIHelpers.ToCultureString(amount)).AddTo(this);
        SetOptions();
    }

    private void SetOptions()
    {
        var economy = Economy.DefaultInstance;
        var offers = economy.GetVirtualPurchasesInGroup(Group, checkRequirements: true);
        Offer(btnReviveAds, Definitions.CURRENCY_AD, ReviveForAd);
        Offer(btnReviveGems, Definitions.CURRENCY_GEMS, ReviveForGems);
        if (btnReviveAds.Active)
        {
            AnalyticsController.LogReviveAdOffered();
        }

        revivesLeft.Active = btnReviveAds.Active || btnReviveGems.Active;
        revivesLeft.Text = Localization.Format("revivesLeft", GameController.RevivesCount - economy.CountPurchasedInGroup(Group));

        void Offer(VirtualPurchaseButton button, string currency, Action<VirtualPurchase> buy)
        {
            var offer = offers.Find(candidate => candidate.costs.Exists(cost => cost.name == currency));
            button.Active = offer is not null;
            if (offer is not null)
            {
                button.SetData(offer, () =>
                {
                    SetButtonsActive(false);
                    buy(offer);
                });
            }
        }
    }

    private void ReviveForAd(VirtualPurchase offer) => AdController.ShowRewardedAd(AdPlacement, watched =>
    {
        // The player may have declined while the advertisement was loading.
        if (IsHiding)
        {
            return;
        }

        if (watched)
        {
            AnalyticsController.LogReviveAdWatched();
            Revive(offer);
        }
        else
        {
            UIController.ShowAdsUnavailable(_ => SetButtonsActive(true));
        }
    });

    private void ReviveForGems(VirtualPurchase offer)
    {
        AnalyticsController.LogReviveGemsSpent(offer.costs[0].amount);
        Revive(offer);
    }

    private void Revive(VirtualPurchase offer)
    {
        if (GameController.Inventory.CanAfford(offer))
        {
            Economy.DefaultInstance.Purchase(offer, GameController.Inventory);
            GameController.UpdateCurrencies(offer, costsOnly: true);
            result = 1;
            Close();
        }
        else
        {
            UIController.ShowModal("IngameGemsShop", _ => SetButtonsActive(true));
        }
    }

    private void SetButtonsActive(bool active) => btnReviveAds.Interactable = btnReviveGems.Interactable = active;
}
