/*
 * Lets the player buy a revive or decline. SetUp has the offer prepare itself for the revive group
 * and shows how many revives remain. The offer calls Revive once it is paid, which records the
 * result and closes the window; declining closes it with the result unchanged.
 */
namespace Ostrel;

/// <summary>Offers a revive for gems or for an advertisement. The result is 1 once one was bought, else -1.</summary>
public sealed class ResurrectionCurrencyWindow : UIWindow
{
    private readonly Label revivesLeft = new ThemedLabel(TextStyle.Value) { Name = "RevivesLeft", Color = Theme.Gold };
    private readonly AdOrGemsOffer options;
    private int result = -1;

    /// <summary>
    /// The offer is created here and not at its field because it refers to the instance method
    /// Revive, which a field initializer may not do.
    /// </summary>
    public ResurrectionCurrencyWindow() => options = new AdOrGemsOffer("Revive", 406, 150)
    {
        AdOffered = AnalyticsController.LogReviveAdOffered,
        AdWatched = AnalyticsController.LogReviveAdWatched,
        GemsChosen = AnalyticsController.LogReviveGemsSpent,
        Paid = Revive,
    };

    public override int GetResult() => result;

    protected override Element Build() => new ReviveDialog("resurrectWithCurrency", Theme.Blue)
    {
        new Panel(PanelStyle.Inset)
        {
            // The empty growing element takes up the spare width and pushes the count and the gem
            // balance to opposite ends.
            new Row(Theme.Gap) { revivesLeft, new Element().Growing(), new BalancePill(Definitions.CURRENCY_GEMS) },
        }.Padded(Insets.Symmetric(36, 16)),
        options,
        new TextButton("reviveDecline", color: null) { Name = "NoThanks", Clicked = Close },
    };

    protected override void SetUp()
    {
        base.SetUp();
        SetOptions();
    }

    private void SetOptions()
    {
        var used = Economy.DefaultInstance.CountPurchasedInGroup(Definitions.VP_GROUP_REVIVE);
        revivesLeft.Active = options.Offer(Definitions.VP_GROUP_REVIVE);
        // Of 3 revives with 1 already bought, 2 are shown as left.
        revivesLeft.Text = Localization.Format("revivesLeft", GameController.RevivesCount - used);
    }

    private void Revive()
    {
        // Set before closing, so that whoever reads GetResult when the window closes already finds
        // 1.
        result = 1;
        Close();
    }
}
