/*
 * Buys from the shop, the energy shop and the gem shop of a run, and checks the price, the gain
 * and the state of the offer afterwards. The driver and helpers such as SetBalance, WatchAd and
 * RestartOn come from HomeFlow. Tests set the balances they need, tap an offer, finish or abandon
 * the payment and compare. Balance and Wealth are read for what is owned, while the properties of
 * GameController follow with a delay, so tests wait before they read those.
 */
namespace Ostrel.Tests;

public sealed class ShopFlowTests : HomeFlow
{
    [Fact]
    public void ACrateIsBoughtWithAKeyWithGemsAndWithAnAdvertisement()
    {
        SetBalance("keys", 1);
        SetBalance("gems", 1000);
        var items = Inventory.items.Count;
        Game.Tap("TabShop");
        Game.Wait(0.5f);

        // Each round pays in another currency. The crate has to be closed every time, since the
        // next button lies beneath its window.
        foreach (var currency in new[] { "keys", "gems", "ad" })
        {
            Game.Tap("supplycrate_wood/Buy_" + currency);
            if (currency == "ad")
            {
                WatchAd();
            }

            CloseCrate();
        }

        Assert.Equal("0/1", Game.TextOf("supplycrate_wood/Buy_keys"));
        Assert.False(Game.CanTap("supplycrate_wood/Buy_ad"));
        RestartOn("TabFight");
        // The three crates give six items together, and only one of them may have cost gems.
        Assert.Equal(items + 6, Inventory.items.Count);
        Assert.Equal(1000 - Price("supplycrate_wood_gems"), Balance("gems"));
    }

    [Fact]
    public void ACrateWithTooFewKeysSaysHowManyAreMissing()
    {
        // Two keys with three still missing means a price of five.
        SetBalance("keys", 2);
        Game.Tap("TabShop");
        Game.Tap("supplycrate_rune/Buy_keys");
        Assert.Equal("Still missing: 3 × Keys", Game.TextOf("InsufficientCurrency/Message"));

        Game.Tap("GoToShop");
        Game.Wait(0.5f);
        Assert.Null(UIController.CurrentModalView.Value);
        Assert.True(Game.IsVisible("ViewShop"));
        Assert.Equal(2, Balance("keys"));
    }

    [Fact]
    public void LookingAtTheShopUsesUpNoGuaranteedDrop()
    {
        var economy = Economy.DefaultInstance;
        // Bought directly through the economy, so the counters are compared after a real draw and
        // not only in their starting state.
        economy.Purchase(economy.GetVirtualPurchase("supplycrate_wood_ad"), Inventory);
        var counters = economy.laManoDeDios.ToJson();
        Game.Tap("TabShop");
        Game.Wait(0.5f);
        Assert.Equal(counters, economy.laManoDeDios.ToJson());
        Assert.Matches(@"^\d+ ", Game.TextOf("supplycrate_parts/Description"));
    }

    [Fact]
    public void TheDailyGoldIsLockedUntilTheShopIsShownOnTheNextDay()
    {
        var gold = Balance("gold");
        Game.Tap("TabShop");
        Game.Tap("vp_shop_gold_s/Buy_ad");
        WatchAd();
        // Gives the shown gold time to reach the new balance.
        Game.Wait(2);
        Assert.Equal(gold + Reward("vp_shop_gold_s"), GameController.Gold.Value);
        Assert.False(Game.Until("vp_shop_gold_s/Buy_ad").Interactable);

        // The shop has to be left and shown again, because the lock is renewed on showing and not
        // by the clock alone.
        Game.Tap("TabFight");
        Game.ShiftClock(TimeSpan.FromDays(1));
        Game.Tap("TabShop");
        Assert.True(Game.Find("vp_shop_gold_s/Buy_ad")!.Interactable);
    }

    [Fact]
    public void MissingGemsLeadToThePacksWhoseBonusIsPaidOnce()
    {
        SetBalance("gems", 0);
        Game.Tap("TabShop");
        Game.Tap("supplycrate_wood/Buy_gems");
        Game.Wait(1.5f);
        Assert.True(Game.IsVisible("qz_gems_xxl/Buy"));
        // The pack promises 600 gems with its bonus, and 500 when the same pack is offered again
        // below.
        Assert.Equal("600", Game.TextOf("qz_gems_s/Bonus"));

        Game.Tap("qz_gems_s/Buy");
        Assert.Contains("600 gems", Game.TextOf("PurchaseConfirmation"));
        Game.Tap("PurchaseConfirm");
        Game.Wait(2);
        Assert.Equal(600, GameController.Gems.Value);
        // Buying the small pack also takes the bonus off the medium one, so the packs share a
        // single bonus.
        Assert.False(Game.IsVisible("qz_gems_m/Bonus"));
        Game.Tap("qz_gems_s/Buy");
        Assert.Contains("500 gems", Game.TextOf("PurchaseConfirmation"));
        Game.Tap("PurchaseCancel");
        // Cancelling raises a message that would lie over the next offer.
        Game.Tap("MessageBox/Button0");

        var gold = Balance("gold");
        Game.Tap("vp_shop_gold_m/Buy_gems");
        Game.Wait(2);
        Assert.Equal(600 - Price("vp_shop_gold_m"), GameController.Gems.Value);
        Assert.Equal(gold + Reward("vp_shop_gold_m"), GameController.Gold.Value);

        RestartOn("TabShop");
        Assert.Equal((600 - Price("vp_shop_gold_m"), gold + Reward("vp_shop_gold_m")), (Balance("gems"), Balance("gold")));
        // After a restart the label is not even built, whereas before it was merely invisible.
        Assert.Null(Game.Find("qz_gems_m/Bonus"));
    }

    [Fact]
    public void ASurpriseIsKeptEvenIfTheGameClosesBeforeTheClaimAndTheBoxGoesWithItsLastCharge()
    {
        var before = Wealth();
        OpenSurprise();
        // Taken before the claim. The restart must bring back the same wealth, which shows that
        // the gain is booked when the advertisement ends and not when the player taps Claim.
        var after = Wealth();
        RestartOn("TabFight");
        Assert.True(after > before);
        Assert.Equal(after, Wealth());

        // Uses the last charge. The claim that follows must add nothing more, and the box must be
        // gone from the shop.
        OpenSurprise();
        after = Wealth();
        Game.Tap("Rewards/Claim");
        Game.Wait(3);
        Assert.Equal(after, Wealth());
        Assert.False(Game.IsVisible("ViewShop/surprise"));

        void OpenSurprise()
        {
            Game.Tap("TabShop");
            Game.Tap("surprise/Buy_ad");
            WatchAd();
        }
    }

    [Theory]
    [InlineData("TabShop", "surprise")]
    [InlineData("TabShop", "supplycrate_wood")]
    [InlineData("TabShop", "vp_shop_gold_s")]
    [InlineData("AddEnergy", "energy_purchase_small")]
    public void AnAdvertisementClosedEarlyGivesNothingAndLeavesTheOfferOpen(string shop, string offer)
    {
        // The offers pay in different things, so wealth, energy and the number of items are
        // compared as one value. A change in any of them is enough for the last check.
        var before = (Wealth(), Balance("energy"), Inventory.items.Count);
        Tap(shop, $"{offer}/Buy_ad");
        WatchAd(toTheEnd: false);
        Tap("MessageBox/Button0");
        Assert.Equal(before, (Wealth(), Balance("energy"), Inventory.items.Count));

        // The second attempt runs to the end and must pay, which proves that the abandoned one did
        // not use up the offer.
        Tap(shop, $"{offer}/Buy_ad");
        WatchAd();
        RestartOn("TabFight");
        Assert.NotEqual(before, (Wealth(), Balance("energy"), Inventory.items.Count));
    }

    [Fact]
    public void ACardThatIsRefusedInQuickSuccessionKeepsItsSize()
    {
        SetBalance("keys", 0);
        Tap("TabShop");
        // Each refusal is cut short after three steps, so the next tap comes while the card may
        // still be moving. If its size were taken from the moment of the tap, the error would add
        // up over five rounds.
        for (var tap = 0; tap < 5; tap++)
        {
            Game.Tap("supplycrate_wood/Buy_keys");
            Game.Step(3);
            UIController.HideModal(Assert.IsType<InsufficientCurrencyWindow>(Window), immediately: true);
        }

        Game.Wait(1);
        Assert.Equal(1, Game.Find("supplycrate_wood")!.Scale.X, 0.001f);
    }

    [Fact]
    public void TheEnergyShopClosesItselfAndNotWhatLiesOnTop()
    {
        SetBalance("energy", 0);
        // Exactly enough for one purchase, so the second attempt further down cannot be paid and
        // leads to the gem packs.
        SetBalance("gems", Price("energy_purchase_big"));
        Game.Tap("AddEnergy");
        Game.Tap("energy_purchase_big/Buy_gems");
        // Opened while the energy shop is still finishing its purchase. Closing whichever window
        // is on top would then remove the wrong one.
        var onTop = UIController.ShowModal<IngameGemsShop>();
        Game.Wait(2);
        Assert.Same(onTop, Window);
        Assert.Null(Game.Find("EnergyShop"));
        Assert.Equal(Reward("energy_purchase_big"), GameController.Energy.Value);

        Game.Tap("IngameGemsShop/Close");
        Game.Tap("AddEnergy");
        Game.Tap("energy_purchase_big/Buy_gems");
        Game.Wait(2);
        Assert.Null(Window);
        Assert.True(Game.IsVisible("qz_gems_xs/Buy"));
    }

    [Fact]
    public void TheRunsGemShopSurvivesACancelledPurchaseAndStopsPromisingASpentBonus()
    {
        SetBalance("gems", 0);
        UIController.ShowModal<IngameGemsShop>();
        Game.Tap("qz_gems_xs/Buy");
        Game.Tap("PurchaseCancel");
        Game.Until("MessageBox");
        // Hides the message without pressing its button; the shop beneath must still accept a
        // purchase.
        UIController.HideModal();
        Game.Tap("qz_gems_xs/Buy");
        Game.Tap("PurchaseConfirm");
        // Clicks outside right after confirming, before the gems have arrived. The shop must stay
        // open and show the new balance.
        Window!.ClickOutside();
        Game.Wait(2);
        Assert.Equal("96", Game.TextOf("IngameGemsShop/Balance"));
        Assert.False(Game.IsVisible("qz_gems_s/Bonus"));
    }

    [Fact]
    public void GoingOfflineBetweenTwoShowingsReplacesTheGemPacks()
    {
        Game.Tap("TabShop");
        // The shop has been shown once with its packs by now, so the next showing has to replace
        // them and cannot rely on how it was first built.
        Game.Tap("TabFight");
        Game.App.Provide<IDevice>(new OfflineDevice());
        Game.Tap("AddGems");
        Game.Wait(1.5f);
        Assert.True(Game.IsVisible("ViewShop/Offline"));
        Assert.False(Game.IsVisible("qz_gems_xs"));
    }

    [Theory]
    [InlineData(1, "Buy_keys")]
    [InlineData(0, "Buy_gems")]
    public void ACardWithTooFewButtonsOffersKeysOnlyIfThereAreEnough(int keys, string shown)
    {
        SetBalance("keys", keys);
        // This style has room for one button, although the crate is sold for keys, gems and an
        // advertisement. One key is enough to offer keys; with none the card falls back to gems.
        var card = new ShopCard(ShopCardStyle.Surprise);
        card.SetData(0, Economy.DefaultInstance.GetVirtualPurchasesInGroup("supplycrate_wood"), 0, (_, _) => { });
        Assert.Equal(shown, card.FindAll<VirtualPurchaseButton>().Single().Name);
    }

    /// <summary>
    /// Reads the first cost only, so it suits offers with a single price. Tests compare with this
    /// value instead of a fixed number and keep working when prices change.
    /// </summary>
    private static int Price(string offer) => Economy.DefaultInstance.GetVirtualPurchase(offer)!.costs[0].amount;

    private static int Reward(string offer) => Economy.DefaultInstance.GetVirtualPurchase(offer)!.rewards[0].amount;

    /// <summary>
    /// Reports no connection, which is what the shop reacts to; the other members only fill the
    /// interface.
    /// </summary>
    private sealed class OfflineDevice : IDevice
    {
        public int ApiLevel => 0;
        public bool IsOnline => false;

        public string GetLocale() => "en-US";

        public void OpenUrl(string address)
        {
        }
    }
}
