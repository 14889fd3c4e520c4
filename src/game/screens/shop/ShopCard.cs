namespace Ostrel;

/// <summary>One offer of a shop with its price buttons. It buys nothing itself: a press calls back into its screen.</summary>
public sealed partial class ShopCard : Element
{
    private const string AmountPlaceholder = "{V}";

    private int _listIndex;
    private Action<int, VirtualPurchase>? _callback;
    private IDisposable? _seqFlash;

    /// <summary>Shows one purchase, or the alternative ways to pay for one offer. The first describes the offer.</summary>
    public void SetData(
        int listIndex, IReadOnlyList<VirtualPurchase> vps, int backgroundIndex, Action<int, VirtualPurchase> callback)
    {
        (_listIndex, _callback) = (listIndex, callback);
        var (key, reward) = (OfferKey(vps[0]), vps[0].rewards[0]);
        ShowOffer(key, Localization.Get(key), reward.amount, backgroundIndex);
        description?.Text = Describe(key, reward);
        contentAmount?.Text = reward.name.Equals(Definitions.CURRENCY_ZYPHEL_SPAWNS, StringComparison.OrdinalIgnoreCase)
            ? UIHelpers.ToCultureString(reward.amount)
            : "";
        RefreshVPs(vps);
        EnableFirstBuyer(false);
    }

    public void SetData(int listIndex, Store.ProductInfo product, int backgroundIndex, Action<int, Store.ProductInfo> callback)
    {
        ShowOffer(product.ProductId, product.Name, product.Amount, backgroundIndex);
        EnableFirstBuyer(!DataController.HasPurchasedProduct);
        if (!DataController.HasPurchasedProduct)
        {
            ShowBonus(product);
        }

        vpButtons[0].SetData(product, () =>
        {
            effect.Show();
            callback(listIndex, product);
        });
    }

    /// <summary>Sets the price buttons up again, after charges or balances have changed.</summary>
    public void RefreshVPs(IReadOnlyList<VirtualPurchase> vps)
    {
        var shown = vps.Count <= vpButtons.Length ? vps : ReducedChoice(vps);
        if (shown.Count > vpButtons.Length)
        {
            Debug.LogError("CAN'T SET THE CRATE BUTTONS PROPERLY, ILLEGAL NUMBER OF BUTTONS: " + shown.Count);
        }
        else
        {
            foreach (var (index, button) in vpButtons.Index())
            {
                button.Active = index < shown.Count;
                if (button.Active)
                {
                    ShowPrice(button, shown[index]);
                }
            }
        }

        if (vps is [var first, ..])
        {
            btnChanceInfo.Active = first.GetLootTableRarityChances().Count > 0;
            btnChanceInfo.Clicked = () => UIController.ShowModal<DropChancesWindow>().SetData(first);
        }
    }

    public void EnableFirstBuyer(bool enable)
    {
        _seqFlash?.Dispose();
        foreach (var element in new Element[] { bonusAmount, bonusPercent, strikeThrough })
        {
            element.Active = enable;
        }

        (amount.FontSize, amount.Color) = enable ? (StruckAmountSize, Theme.MutedText) : (AmountSize, Color.White);
    }

    public Element GetIconRectTransform() => icon;

    public void Pop()
    {
        // A pop returns to the scale that it found, which would stay too large if the last one were still running.
        Scale = Vector2.One;
        UIHelpers.Pop(this);
    }

    /// <summary>The name of an offer's picture and texts.</summary>
    public static string OfferKey(VirtualPurchase vp) => vp.group.Length > 0 ? vp.group : vp.name;

    private static string Describe(string key, ResourceAmount reward)
    {
        var text = UIHelpers.FormatRarities(Localization.Get(key + "_description"));
        if (Economy.DefaultInstance.GetLootTable(reward.name) is not { } table)
        {
            return text;
        }

        var total = Economy.DefaultInstance.SampleLootTable(table).resources.Sum(resource => resource.amount);
        return text.Replace(AmountPlaceholder, UIHelpers.ToCultureString(total));
    }

    /// <summary>Keys if the player has enough and gems otherwise, then gold.</summary>
    private static List<VirtualPurchase> ReducedChoice(IReadOnlyList<VirtualPurchase> vps)
    {
        var withKeys = PaidWith(cost => cost.IsKeys).Where(vp => GameController.Inventory.CanAfford(vp)).ToList();
        var first = withKeys.Count > 0 ? withKeys : PaidWith(cost => cost.name == Definitions.CURRENCY_GEMS);
        return [.. first, .. PaidWith(cost => cost.name == Definitions.CURRENCY_GOLD)];

        IEnumerable<VirtualPurchase> PaidWith(Predicate<Cost> match) => vps.Where(vp => vp.costs.Exists(match));
    }

    private void ShowOffer(string key, string title, int offeredAmount, int backgroundIndex)
    {
        Name = icon.SpriteName = key;
        _name.Text = title;
        amount.Text = UIHelpers.ToCultureString(offeredAmount);
        if (backgroundIndex < iconBackgrounds.Length)
        {
            background.Color = iconBackgrounds[backgroundIndex];
        }
    }

    private void ShowPrice(VirtualPurchaseButton button, VirtualPurchase vp)
    {
        button.Name = "Buy_" + vp.costs[0].name;
        button.SetData(vp, () =>
        {
            if (GameController.Inventory.CanAfford(vp))
            {
                effect.Show();
            }

            _callback?.Invoke(_listIndex, vp);
        });

        // Such an offer has no charges to count down, and would show its advertisement only to be refused afterwards.
        if (vp.daily_unique && Economy.DefaultInstance.purchaseHistory.Contains(vp.name, Time.Now))
        {
            button.SetChargeTimer((int)Math.Ceiling(Economy.DefaultInstance.SecondsUntilMidnight()));
        }
    }

    private void ShowBonus(Store.ProductInfo product)
    {
        var bonus = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_FIRST_PURCHASE_BONUS, 0.2f);
        bonusAmount.Text = UIHelpers.ToCultureString(GameController.GemsGrantedFor(product.Amount));
        bonusPercent.Label.Text = $"+{UIHelpers.ToCultureString(bonus * 100)}%";

        // The white flashes over gold, so that the figure can be read at any moment.
        _seqFlash = Utils.ObservableTimer().Subscribe(seconds =>
            bonusPercent.Label.Color = Color.Lerp(Theme.Gold, Color.White, 0.5f + 0.5f * MathF.Sin(MathF.Tau * seconds)));
        Own(_seqFlash);
    }
}
