/*
 * Offers new cards in exchange for a free perk, an ad or gems. UpdateRerolls chooses between the
 * free button and the paid row, which are not shown together. Both ways end in Reroll, which asks
 * SetData for a fresh offer and raises the shared reRollCount.
 */
using System.Globalization;

namespace Ostrel;

public sealed partial class UpgradeWindow
{
    /// <summary>The count of rerolls above which none is sold, so that a window allows one more than this.</summary>
    private const int MAX_REROLLS = 5;

    /// <summary>
    /// Steps are numbered from 1, so RestartGemPrices clears the purchase history of steps 1 to 5.
    /// </summary>
    private const int GemPriceSteps = 5;

    private readonly Element rerollArea = new() { Height = 150 };
    private readonly Row rerollCurrencyArea = new(20) { Active = false };
    private readonly TextButton btnRerollFree =
        new("rerollFree", ButtonColor.GREEN, "perk_reroll") { Name = "RerollFree", Active = false };

    private readonly BalancePill gems =
        new(Definitions.CURRENCY_GEMS, height: 68) { Name = "Balance", Width = 196, MinSize = Vector2.Zero, Active = false };

    private readonly AdOrGemsOffer paidRerolls;
    /// <summary>
    /// Free rerolls count too, and so use up part of the limit on paid ones.
    /// </summary>
    private int reRollCount;

    private static void RestartGemPrices()
    {
        for (var step = 1; step <= GemPriceSteps; step++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, Definitions.VP_UPGRADE_REROLL_GEMS, step);
            Economy.DefaultInstance.ClearFromPurchaseHistory(name);
        }
    }

    private AdOrGemsOffer CreatePaidRerolls() => new("Reroll", 280, 116)
    {
        AdOffered = () => AnalyticsController.LogUpgradeAdOffered(IsGhost),
        AdWatched = () => AnalyticsController.LogUpgradeAdWatched(IsGhost),
        GemsChosen = price => AnalyticsController.LogUpgradeGemsSpent(price, IsGhost),
        Paid = Reroll,
    };

    private Element BuildRerolls()
    {
        btnRerollFree.Clicked = RerollForFree;
        rerollCurrencyArea.Add(new Image("perk_reroll", 96));
        rerollCurrencyArea.Add(new LocalizedLabel(TextStyle.Value, "reroll") { Margin = new Insets(Left: -10) });
        rerollCurrencyArea.Add(paidRerolls);
        rerollArea.Add(rerollCurrencyArea);
        rerollArea.Add(btnRerollFree);
        return rerollArea;
    }

    private void UpdateRerolls()
    {
        // Read before the row is updated: the area fades in only if the paid row was hidden, so a
        // row that stays visible does not blink.
        var wasShown = rerollCurrencyArea.Active;
        // An offer with fewer cards than the maximum cannot be rerolled.
        var canReroll = CurrentItemIds.Count >= MAX_NUM_UPGRADES;
        btnRerollFree.Active = canReroll && StatsController.IsPerkAvailable(Definitions.STAT_UPGRADE_REFRESH);
        // The free button must be set first, because it rules out the paid row. Offer comes last,
        // so it is called only when the other conditions hold.
        rerollCurrencyArea.Active = canReroll && !btnRerollFree.Active && reRollCount <= MAX_REROLLS
            && paidRerolls.Offer(Definitions.VP_GROUP_UPGRADE_REROLL);
        gems.Active = rerollCurrencyArea.Active;
        if (!wasShown)
        {
            AddDisposable(Tween.Play(0, 1, 0.15f).Subscribe(alpha => rerollArea.Alpha = gems.Alpha = alpha));
        }
    }

    private void SetButtonsInteractable(bool interactable)
    {
        paidRerolls.SetButtonsActive(interactable);
        btnRerollFree.Interactable = interactable;
    }

    private void RerollForFree()
    {
        // The perk is spent before Reroll, so a check of IsPerkAvailable during the refresh comes
        // after its use.
        StatsController.UsePerk(Definitions.STAT_UPGRADE_REFRESH);
        btnRerollFree.Active = false;
        Reroll();
    }

    private void Reroll()
    {
        AudioController.PlaySoundEffect("sfxRefreshUpgrades");
        SetData(isRefresh: true, upgradeType);
        // Raised after SetData returns, so code that SetData runs directly still sees the earlier
        // count, 0 on the first reroll.
        reRollCount++;
    }
}
