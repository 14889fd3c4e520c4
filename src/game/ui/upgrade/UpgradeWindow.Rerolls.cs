using System.Globalization;

namespace Ostrel;

public sealed partial class UpgradeWindow
{
    /// <summary>The count of rerolls above which none is sold, so that a window allows one more than this.</summary>
    private const int MAX_REROLLS = 5;
    private const int GemPriceSteps = 5;

    private readonly Element rerollArea = new() { Height = 150 };
    private readonly Row rerollCurrencyArea = new(20) { Active = false };
    private readonly TextButton btnRerollFree =
        new("rerollFree", ButtonColor.GREEN, "perk_reroll") { Name = "RerollFree", Active = false };
    private readonly VirtualPurchaseButton btnRerollAds = new() { Name = "RerollAd", Width = 290 };
    private readonly VirtualPurchaseButton btnRerollGems = new() { Name = "RerollGems", Width = 290 };
    private int reRollCount;

    private static void RestartGemPrices()
    {
        for (var step = 1; step <= GemPriceSteps; step++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, Definitions.VP_UPGRADE_REROLL_GEMS, step);
            Economy.DefaultInstance.ClearFromPurchaseHistory(name);
        }
    }

    private Element BuildRerolls()
    {
        btnRerollFree.Clicked = RerollForFree;
        rerollCurrencyArea.Add(new Image("perk_reroll", 96));
        rerollCurrencyArea.Add(new LocalizedLabel(TextStyle.Value, "reroll") { Margin = new Insets(Left: -10) });
        rerollCurrencyArea.Add(btnRerollAds);
        rerollCurrencyArea.Add(btnRerollGems);
        rerollArea.Add(rerollCurrencyArea);
        rerollArea.Add(btnRerollFree);
        return rerollArea;
    }

    private void UpdateRerolls()
    {
        var wasShown = rerollCurrencyArea.Active;
        var canReroll = CurrentItemIds.Count >= MAX_NUM_UPGRADES;
        btnRerollFree.Active = canReroll && StatsController.IsPerkAvailable(Definitions.STAT_UPGRADE_REFRESH);
        rerollCurrencyArea.Active = canReroll && !btnRerollFree.Active && reRollCount <= MAX_REROLLS && OfferPaidRerolls();
        SetButtonsInteractable(true);
        if (!wasShown)
        {
            AddDisposable(Tween.Play(0, 1, 0.15f).Subscribe(alpha => rerollArea.Alpha = alpha));
        }
    }

    /// <summary>False when there is none to be had.</summary>
    private bool OfferPaidRerolls()
    {
        var purchases = Economy.DefaultInstance.GetVirtualPurchasesInGroup(Definitions.VP_GROUP_UPGRADE_REROLL, true);
        var forAd = purchases.Find(purchase => purchase.costs.Any(cost => cost.IsAd));
        var forGems = purchases.Find(purchase => purchase.costs.Any(cost => cost.name == Definitions.CURRENCY_GEMS));
        (btnRerollAds.Active, btnRerollGems.Active) = (forAd is not null, forGems is not null);
        if (forAd is not null)
        {
            btnRerollAds.SetData(forAd, () => RerollForAd(forAd));
            AnalyticsController.LogUpgradeAdOffered(IsGhost);
        }

        if (forGems is not null)
        {
            btnRerollGems.SetData(forGems, () => RerollForGems(forGems));
        }

        return btnRerollAds.Active || btnRerollGems.Active;
    }

    private void SetButtonsInteractable(bool interactable)
    {
        rerollArea.Interactable = interactable && !hasChosen;
        rerollCurrencyArea.Alpha = btnRerollFree.Alpha = rerollArea.Interactable ? 1 : 0.4f;
    }

    private void RerollForFree()
    {
        StatsController.UsePerk(Definitions.STAT_UPGRADE_REFRESH);
        btnRerollFree.Active = false;
        Reroll(purchase: null);
    }

    private void RerollForAd(VirtualPurchase purchase)
    {
        SetButtonsInteractable(false);
        AdController.ShowRewardedAd(Definitions.REWARDED_AD_UPGRADE_REROLL, wasWatched =>
        {
            if (hasChosen || IsHiding)
            {
                return;
            }

            if (wasWatched)
            {
                AnalyticsController.LogUpgradeAdWatched(IsGhost);
                Reroll(purchase);
            }
            else
            {
                UIController.ShowAdsUnavailable(_ => SetButtonsInteractable(true));
            }
        });
    }

    private void RerollForGems(VirtualPurchase purchase)
    {
        SetButtonsInteractable(false);
        AnalyticsController.LogUpgradeGemsSpent(purchase.costs[0].amount, IsGhost);
        Reroll(purchase);
    }

    private void Reroll(VirtualPurchase? purchase)
    {
        if (purchase is not null)
        {
            if (!GameController.Inventory.CanAfford(purchase))
            {
                UIController.ShowModal("IngameGemsShop");
                SetButtonsInteractable(true);
                return;
            }

            Economy.DefaultInstance.Purchase(purchase, GameController.Inventory);
            GameController.UpdateCurrencies(purchase, costsOnly: true);
        }

        AudioController.PlaySoundEffect("sfxRefreshUpgrades");
        SetData(isRefresh: true, upgradeType);
        reRollCount++;
    }
}
