/*
 * Checks the level-up window in a live run: choosing cards, paying for rerolls, and the way an
 * offer survives a shop visit or a restart. The constructor leaves the game one second into a run.
 * LevelUp then feeds XP until the window opens and returns it, and Choose takes a card and waits
 * for the window to go. Balances and stats come from static controllers, so a test must read its
 * starting values before it acts.
 */
namespace Ostrel.Tests;

public sealed class UpgradeChoiceTests : IDisposable
{
    private readonly GameDriver game = new();

    public UpgradeChoiceTests()
    {
        game.Until("Start");
        game.Tap("Start");
        game.Until("Pause");
        game.Wait(1);
    }

    private static int Gems => GameController.Inventory.GetBalance(Definitions.CURRENCY_GEMS);

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheFirstTapCountsAndItEndsAPendingReroll()
    {
        var window = LevelUp();
        var (id, level) = window.CurrentItemIds[1];
        // Both centres are noted while the window is untouched, because TapAt needs bare points
        // for the late taps below.
        var otherCard = game.Find("Cards/Card#2")!.ScreenCenter;
        var gemButton = game.Find("RerollGems")!.ScreenCenter;
        game.Tap("RerollGems");
        // Read after the reroll was tapped, so its price is already off this count; finding the
        // same count at the end shows that the later tap on the gem button cost nothing.
        var (gems, heldBefore) = (Gems, RunItems.Weapons.Items.ToList());

        game.Tap("Cards/Card#1");
        game.TapAt(otherCard);
        game.TapAt(gemButton);
        // Another modal opens while the choice is still being carried out; it must remain the
        // current one when the upgrade window finishes.
        var covering = UIController.ShowModal<PauseOverviewWindow>();
        game.Wait(2);

        var taken = Assert.Single(RunItems.Weapons.Items.Except(heldBefore));
        Assert.Equal((id, level), (IdController.GetId(taken.name), taken.level));
        Assert.Equal((gems, 2), (Gems, GameController.XPLevel.Value));
        Assert.Same(covering, UIController.CurrentModalView.Value);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void SixRerollsAreSoldAndThePricesStartAnewAtTheNextLevel()
    {
        GameController.ChangeFunds(Definitions.CURRENCY_GEMS, 1000);
        LevelUp();
        var firstPrice = game.TextOf("RerollGems");
        for (var i = 0; i < 5; i++)
        {
            // The price has to be read before the tap, since the button may show the next price
            // afterwards.
            var (gems, price) = (Gems, int.Parse(game.TextOf("RerollGems"), Localization.Culture));
            game.Tap("RerollGems");
            game.Wait(1.6f);
            Assert.Equal(gems - price, Gems);
        }

        game.Tap("RerollAd");
        game.Until("ConsentAccept");
        game.Tap("ConsentAccept");
        game.Wait(9);
        // Five rerolls for gems and this one for an ad make six, after which neither button may be
        // left.
        Assert.False(game.IsVisible("RerollAd") || game.IsVisible("RerollGems"));

        Choose("Cards/Card#0");
        LevelUp();
        Assert.Equal(firstPrice, game.TextOf("RerollGems"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void WithoutGemsTheShopOpensAndTheOfferStays()
    {
        GameController.ChangeFunds(Definitions.CURRENCY_GEMS, -Gems);
        var window = LevelUp();
        var offer = window.CurrentItemIds;
        game.Tap("RerollGems");
        game.Tap("IngameGemsShop/Close");
        game.Wait(0.5f);
        // Assert.Same compares references, so even a new list with equal cards would fail.
        Assert.Same(offer, window.CurrentItemIds);
        Assert.True(game.CanTap("RerollGems"));
    }

    [Fact]
    public void ThePerksRerollComesFirstAndOnce()
    {
        GameController.Inventory.EquippedItemsList[0].stats.Add(new ItemStat(Definitions.STAT_UPGRADE_REFRESH, 1));
        GameController.UpdateStatsAndWeapons(updateArsenal: false);
        var gems = Gems;
        LevelUp();
        Assert.False(game.IsVisible("RerollGems"));
        game.Tap("RerollFree");
        game.Wait(1.6f);
        Assert.Equal((false, true, gems), (game.IsVisible("RerollFree"), game.CanTap("RerollGems"), Gems));
    }

    [Fact]
    public void WithNothingLeftToOfferTheGoldCardPaysAndTheHealthCardHeals()
    {
        // Each generated item is added to the inventory, which uses up what can be offered; the
        // loop ends once a request for one item no longer yields exactly one.
        while (Economy.DefaultInstance.GenerateTransientItems(GameController.Inventory, 1) is [var item])
        {
            GameController.Inventory.AddItem(item);
        }

        LevelUp();
        var gold = GameController.GoldTransient.Value;
        Assert.False(game.IsVisible("RerollGems"));
        // The position of the two fallback cards is not assumed, so the gold card is found by its
        // text; the healing step below picks the opposite one.
        Choose(game.TextOf("Cards/Card#0").Contains(Localization.Get("gold_description")) ? "Cards/Card#0" : "Cards/Card#1");
        var amount = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_UPGRADE_FALLBACK_GOLD_AMOUNT, 0);
        Assert.Equal(gold + amount, GameController.GoldTransient.Value);

        // Health must fall to 0.7 or less to leave room for a visible heal. Asserting that every
        // hit counts keeps a refused hit from turning this into an endless loop.
        while (StatsController.HealthRate.Value > 0.7f)
        {
            Assert.True(StatsController.ReportPlayerDamage([new Vector2((int)Enemy.EnemyType.DEFAULT, 1)]));
        }

        LevelUp();
        var health = StatsController.HealthRate.Value;
        game.Tap(game.TextOf("Cards/Card#0").Contains(Localization.Get("gold_description")) ? "Cards/Card#1" : "Cards/Card#0");
        Assert.True(StatsController.HealthRate.Value > health + 0.1f);
    }

    [Fact]
    public void AnOpenOfferComesBackAfterARestart()
    {
        game.Wait(3);
        var offer = LevelUp().CurrentItemIds;
        game.Blur();
        game.Restart();
        game.Until("MessageBox");
        game.Tap("MessageBox/Button0");
        Assert.True(game.WaitFor(() => game.IsVisible("Countdown") && game.TextOf("Countdown") == "1", 5));
        // Assert.Equal compares the cards by content, which suits a window that was built anew
        // after the restart.
        Assert.Equal(offer, ((UpgradeWindow)game.Until("Upgrade")).CurrentItemIds);
        Assert.Empty(game.Faults);
    }

    private UpgradeWindow LevelUp()
    {
        // One XP per frame reaches the next level whatever it costs. No modal may be open
        // beforehand, or the loop is skipped and that modal is taken for the result.
        while (UIController.CurrentModalView.Value is null)
        {
            GameController.ChangeFunds(Definitions.CURRENCY_XP, 1, saveInventory: false);
            game.Step();
        }

        game.Wait(1.7f);
        return Assert.IsType<UpgradeWindow>(UIController.CurrentModalView.Value);
    }

    private void Choose(string card)
    {
        game.Tap(card);
        game.Wait(0.7f);
    }
}
