namespace Ostrel.Tests;

public sealed class ShopFlowTests : IDisposable
{
    private const float AdSeconds = 7;

    private readonly GameDriver game = new();

    public ShopFlowTests() => game.Until("TabShop");

    public void Dispose()
    {
        var faults = game.Faults.ToList();
        game.Dispose();
        Assert.Empty(faults);
    }

    [Fact]
    public void ACrateIsBoughtWithAKeyWithGemsAndWithAnAdvertisement()
    {
        SetBalance("keys", 1);
        SetBalance("gems", 1000);
        var items = GameController.Inventory.items.Count;
        game.Tap("TabShop");
        game.Wait(0.5f);
        Assert.True(game.IsVisible("ViewShop/TutorialFinger"));

        foreach (var currency in new[] { "keys", "gems", "ad" })
        {
            game.Tap("supplycrate_wood/Buy_" + currency);
            if (currency == "ad")
            {
                WatchAd();
            }

            game.Wait(3);
            game.Tap("CrateResult/Continue");
            game.Wait(0.5f);
        }

        Assert.False(TutorialController.IsTutorialOpen(TutorialController.Tutorial.CRATE_KEY));
        Assert.Equal("0/1", game.TextOf("supplycrate_wood/Buy_keys"));
        Assert.False(game.CanTap("supplycrate_wood/Buy_ad"));
        Restart();
        Assert.Equal(items + 6, GameController.Inventory.items.Count);
        Assert.Equal(1000 - Price("supplycrate_wood_gems"), Balance("gems"));
    }

    [Fact]
    public void LookingAtTheShopUsesUpNoGuaranteedDrop()
    {
        var economy = Economy.DefaultInstance;
        economy.Purchase(economy.GetVirtualPurchase("supplycrate_wood_ad"), GameController.Inventory);
        var counters = economy.laManoDeDios.ToJson();
        game.Tap("TabShop");
        game.Wait(0.5f);
        Assert.Equal(counters, economy.laManoDeDios.ToJson());
        Assert.Matches(@"^\d+ ", game.TextOf("supplycrate_parts/Description"));
    }

    [Fact]
    public void TheDailyGoldIsLockedUntilTheShopIsShownOnTheNextDay()
    {
        var gold = Balance("gold");
        game.Tap("TabShop");
        game.Tap("vp_shop_gold_s/Buy_ad");
        WatchAd();
        game.Wait(2);
        Assert.Equal(gold + Reward("vp_shop_gold_s"), GameController.Gold.Value);
        Assert.False(game.Until("vp_shop_gold_s/Buy_ad").Interactable);

        game.Tap("TabFight");
        game.ShiftClock(TimeSpan.FromDays(1));
        game.Tap("TabShop");
        Assert.True(game.Find("vp_shop_gold_s/Buy_ad")!.Interactable);
    }

    [Fact]
    public void MissingGemsLeadToThePacksWhoseBonusIsPaidOnce()
    {
        SetBalance("gems", 0);
        game.Tap("TabShop");
        game.Tap("supplycrate_wood/Buy_gems");
        game.Wait(1.5f);
        Assert.True(game.IsVisible("qz_gems_xxl/Buy"));
        Assert.Equal("600", game.TextOf("qz_gems_s/Bonus"));

        game.Tap("qz_gems_s/Buy");
        game.Tap("PurchaseConfirm");
        game.Wait(2);
        Assert.Equal(600, GameController.Gems.Value);
        Assert.False(game.IsVisible("qz_gems_m/Bonus"));

        var gold = Balance("gold");
        game.Tap("vp_shop_gold_m/Buy_gems");
        game.Wait(2);
        Assert.Equal(600 - Price("vp_shop_gold_m"), GameController.Gems.Value);
        Assert.Equal(gold + Reward("vp_shop_gold_m"), GameController.Gold.Value);
    }

    [Fact]
    public void ASurpriseIsKeptEvenIfTheGameClosesBeforeTheClaimAndTheBoxGoesWithItsLastCharge()
    {
        var before = Wealth();
        OpenSurprise();
        var after = Wealth();
        Restart();
        Assert.True(after > before);
        Assert.Equal(after, Wealth());

        OpenSurprise();
        after = Wealth();
        game.Tap("Rewards/Claim");
        game.Wait(3);
        Assert.Equal(after, Wealth());
        Assert.False(game.IsVisible("ViewShop/surprise"));

        static int Wealth() => Definitions.PermanentCurrencies.Sum(Balance);

        void OpenSurprise()
        {
            game.Tap("TabShop");
            game.Tap("surprise/Buy_ad");
            WatchAd();
        }
    }

    [Fact]
    public void TheEnergyShopClosesItselfAndNotWhatLiesOnTop()
    {
        SetBalance("energy", 0);
        SetBalance("gems", Price("energy_purchase_big"));
        game.Tap("AddEnergy");
        game.Tap("energy_purchase_big/Buy_gems");
        var onTop = UIController.ShowModal<IngameGemsShop>();
        game.Wait(2);
        Assert.Same(onTop, UIController.CurrentModalView.Value);
        Assert.Null(game.Find("EnergyShop"));
        Assert.Equal(Reward("energy_purchase_big"), GameController.Energy.Value);

        game.Tap("IngameGemsShop/Close");
        game.Tap("AddEnergy");
        game.Tap("energy_purchase_big/Buy_gems");
        game.Wait(2);
        Assert.Null(UIController.CurrentModalView.Value);
        Assert.True(game.IsVisible("qz_gems_xs/Buy"));
    }

    [Fact]
    public void TheRunsGemShopSurvivesACancelledPurchaseAndStopsPromisingASpentBonus()
    {
        SetBalance("gems", 0);
        UIController.ShowModal<IngameGemsShop>();
        game.Tap("qz_gems_xs/Buy");
        game.Tap("PurchaseCancel");
        game.Until("MessageBox");
        UIController.HideModal();
        game.Tap("qz_gems_xs/Buy");
        game.Tap("PurchaseConfirm");
        game.Wait(2);
        Assert.Equal("96", game.TextOf("IngameGemsShop/Balance"));
        Assert.False(game.IsVisible("qz_gems_s/Bonus"));
    }

    [Fact]
    public void GoingOfflineBetweenTwoShowingsReplacesTheGemPacks()
    {
        game.Tap("TabShop");
        game.Tap("TabFight");
        game.App.Provide<IDevice>(new OfflineDevice());
        game.Tap("AddGems");
        game.Wait(1.5f);
        Assert.True(game.IsVisible("ViewShop/Offline"));
        Assert.False(game.IsVisible("qz_gems_xs"));
    }

    [Theory]
    [InlineData(1, "Buy_keys")]
    [InlineData(0, "Buy_gems")]
    public void ACardWithTooFewButtonsOffersKeysOnlyIfThereAreEnough(int keys, string shown)
    {
        SetBalance("keys", keys);
        var card = new ShopCard(ShopCardStyle.Surprise);
        card.SetData(0, Economy.DefaultInstance.GetVirtualPurchasesInGroup("supplycrate_wood"), 0, (_, _) => { });
        Assert.Equal(shown, card.FindAll<VirtualPurchaseButton>().Single().Name);
    }

    private static int Balance(string currency) => GameController.Inventory.GetBalance(currency);

    private static void SetBalance(string currency, int amount) =>
        GameController.ChangeFunds(currency, amount - Balance(currency));

    private static int Price(string offer) => Economy.DefaultInstance.GetVirtualPurchase(offer)!.costs[0].amount;

    private static int Reward(string offer) => Economy.DefaultInstance.GetVirtualPurchase(offer)!.rewards[0].amount;

    private void WatchAd()
    {
        if (game.WaitFor(() => game.IsVisible("ConsentAccept"), 1))
        {
            game.Tap("ConsentAccept");
        }

        game.Wait(AdSeconds);
    }

    private void Restart()
    {
        game.Restart();
        game.Until("TabShop");
    }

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
