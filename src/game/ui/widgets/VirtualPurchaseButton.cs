/*
 * Fills one button from a purchase, a bare list of costs or a store product. Each of these paths
 * goes through ShowPrice, which ends the key subscription and resets the badge, the timer label
 * and the colour before anything else is applied. The purchase path then sets the countdown, which
 * has to come after the price because ShowPrice hides the timer label. The key subscription and
 * the countdown each sit in a serial disposable, so a new one ends its predecessor.
 */
namespace Ostrel;

/// <summary>Shows the price of a purchase or a store product, and reports presses. It buys nothing itself.</summary>
public sealed class VirtualPurchaseButton : RaisedButton
{
    /// <summary>
    /// SetChargeTimer treats zero and below alike, so 0 frees the button just as this does.
    /// </summary>
    public const int NoCountdown = -1;

    private const int SecondsPerHour = 3600;

    /// <summary>
    /// Kept because an advertisement turns the button blue, and the next ordinary price has to
    /// bring this colour back.
    /// </summary>
    private readonly ButtonColor normalColor;
    private readonly Label rechargeTimer = new ThemedLabel(TextStyle.Value) { Name = "RechargeTimer", Color = Theme.Gold };
    private readonly Image notification = new(NotificationIcon.DotSprite, NotificationIcon.DotSize) { Name = "Badge" };
    private readonly SerialDisposable seqTimer = new();
    private readonly SerialDisposable seqKeys = new();
    private bool isPaidWithKeys;

    /// <param name="color">The normal look. An advertisement is always blue.</param>
    public VirtualPurchaseButton(ButtonColor color = ButtonColor.GREEN)
        : base(color, new Row(Theme.SmallGap))
    {
        normalColor = color;
        MinSize = new Vector2(240, 116);
        Face.Padding = new Insets(22, 12, 22, 26);
        PriceIcon = Content.Add(new Image(size: 64));
        Price = Content.Add(new ThemedLabel(TextStyle.Heading) { Name = "Price", FontSize = 44 });
        Face.Add(rechargeTimer.Hidden());
        Add(notification.Pinned(Anchor.TopRight, 12, 14).Hidden());
        seqTimer.AddTo(this);
        seqKeys.AddTo(this);
    }

    public Image PriceIcon { get; }

    public Label Price { get; }

    public void SetData(VirtualPurchase purchase, Action callback)
    {
        var economy = Economy.DefaultInstance;
        SetData(purchase.costs);
        // Charges of -1 or above zero leave the button free. At zero charges the recharge time
        // decides, and a time of 0 still leaves it free.
        SetChargeTimer(economy.GetCharges(purchase) is -1 or > 0 ? NoCountdown : economy.GetRechargeTimerSeconds(purchase));
        Clicked = () =>
        {
            // Read at the press and not when the handler is made, so it follows the cost shown
            // last.
            if (isPaidWithKeys)
            {
                TutorialController.ConfirmTutorial(TutorialController.Tutorial.CRATE_KEY);
            }

            callback();
        };
    }

    /// <summary>Sets the price and the look alone, from the first of the costs.</summary>
    public void SetData(IReadOnlyList<Cost> costs)
    {
        // The list must hold at least one cost.
        var cost = costs[0];
        var text = cost.IsAd ? Localization.Get("ad") : UIHelpers.ToCultureString(cost.amount);
        ShowPrice(text, cost.IsAd ? ButtonColor.BLUE : normalColor);
        PriceIcon.Active = true;
        PriceIcon.SpriteName = IconController.CurrencyIconName(cost.name);
        isPaidWithKeys = cost.IsKeys;
        if (isPaidWithKeys)
        {
            // Must follow ShowPrice, which empties this slot. ShowKeys then replaces the plain
            // amount with owned and needed, such as 3/5; if the currency has no property, the
            // plain amount stays.
            seqKeys.Disposable = GameController.GetCurrencyProperty(cost.name)?.Subscribe(owned => ShowKeys(owned, cost.amount));
        }
    }

    public void SetData(Store.ProductInfo product, Action callback)
    {
        ShowPrice(product.LocalizedPrice, normalColor);
        PriceIcon.Active = false;
        Clicked = callback;
    }

    /// <summary>Locks the button with a countdown in place of the price; frees it with <see cref="NoCountdown"/>.</summary>
    public void SetChargeTimer(int secondsLeft)
    {
        seqTimer.Disposable = null;
        rechargeTimer.Active = secondsLeft > 0;
        Interactable = Content.Active = !rechargeTimer.Active;
        if (rechargeTimer.Active)
        {
            // The interval first ticks after a whole second, so the starting time is written here.
            ShowTime(0);
            // Take ends the sequence after one tick for each second, and its completion frees the
            // button: a start at 90 unlocks after 90 ticks.
            seqTimer.Disposable = Observable.Interval(TimeSpan.FromSeconds(1)).Index().Take(secondsLeft)
                .Subscribe(ShowTime, _ => SetChargeTimer(NoCountdown));
        }

        // The format follows the starting time and not what is left, so a countdown from 3700
        // keeps its form when it drops below an hour.
        void ShowTime(int tick) => rechargeTimer.Text = UIHelpers.FormatTime(secondsLeft - tick, secondsLeft >= SecondsPerHour);
    }

    private void ShowPrice(string text, ButtonColor color)
    {
        // Goes first, or a change in the key balance could overwrite the new price.
        seqKeys.Disposable = null;
        notification.Active = rechargeTimer.Active = false;
        Content.Active = true;
        Price.Text = text;
        Color = color;
    }

    private void ShowKeys(int owned, int needed)
    {
        notification.Active = owned >= needed;
        Price.Text = $"{UIHelpers.ToCultureString(owned)}/{UIHelpers.ToCultureString(needed)}";
        // The overlay is looked up among the ancestors, so the button has to be in the tree by
        // now; otherwise just the badge and the text change.
        if (owned >= needed && FindInAncestors<TutorialFingerOverlayArea>() is { } overlay
            && TutorialController.IsTutorialActive(TutorialController.Tutorial.CRATE_KEY))
        {
            TutorialController.ShowTutorialStep(TutorialController.Tutorial.CRATE_KEY, 1);
            overlay.AddReferenceTransform(this);
        }
    }
}
