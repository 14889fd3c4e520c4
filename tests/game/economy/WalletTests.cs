/*
 * Checks what the player owns between runs: energy that refills with time, meta levels, offers
 * paid with gems or by watching an ad, loot and gem packs. A test writes globals, purchases or
 * quests into the fixture as text, calls Start so that they are read, and then drives the static
 * controllers. Results are compared on two sides, the live values of GameController and the saved
 * inventory, because the two can differ for a while. xUnit builds a new instance of the class for
 * each test case, so each case gets its own fixture, which Dispose ends.
 */
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class WalletTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EnergyRefillsByTheWallClockUpToTheThreshold()
    {
        game.Globals["energy_restore_amount"] = "20";
        game.Start();
        Assert.Equal((0, 300), Energy);

        // The countdown is rounded up to whole seconds, so half a second before the refill it
        // still reads 1.
        game.Host.App.Step(299.5f);
        Assert.Equal((0, 1), Energy);
        game.Host.App.Step(0.5f);
        Assert.Equal((20, 300), Energy);
        // A refill of 20 on top of 20 stops at the threshold of 30. The countdown of 0 then means
        // that no timer runs.
        game.Host.App.Step(300);
        Assert.Equal((30, 0), Energy);

        // Falling below the threshold starts a new, full period.
        GameController.ChangeFunds("energy", -5);
        Assert.Equal((25, 300), Energy);
        // A gain may pass the threshold: 25 + 15 gives 40, and the period that was running neither
        // adds to it nor cuts it back to 30.
        GameController.ChangeFunds("energy", 15);
        game.Host.App.Step(300);
        Assert.Equal((40, 0), Energy);
    }

    /// <summary>
    /// With 2 energy per 180 s, 1000 s hold five periods and 100 s more, which gives 10 energy and
    /// leaves 80 s. Two further closures of 50 s make it 1100 s, or six periods and 20 s, hence 12
    /// and 160. A clock that was set back pays nothing and shows a full period.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1000 }, 10, 80)]
    [InlineData(new[] { 1000, 0 }, 10, 80)]
    [InlineData(new[] { 1000, 50, 50 }, 12, 160)]
    [InlineData(new[] { 100_000_000 }, 30, 0)]
    [InlineData(new[] { -3600 }, 0, 180)]
    [InlineData(new[] { -86400, 86400 }, 0, 180)]
    public void EnergyCatchesUpAtStartAndKeepsThePartPeriod(int[] secondsClosed, int energy, int countdown)
    {
        game.Globals["energy_restore_time"] = "180";
        game.Globals["energy_restore_amount"] = "2";
        game.Start();

        // The restarts follow one another, so the unfinished part of a period has to survive each
        // of them.
        Array.ForEach(secondsClosed, seconds => game.Restart(TimeSpan.FromSeconds(seconds)));

        Assert.Equal((energy, countdown), Energy);
        // A timer that does not run is stored as DateTime.MinValue, and that must agree with a
        // countdown of 0.
        Assert.Equal(countdown == 0, DataController.GetEnergyTimerStart() == DateTime.MinValue);
    }

    [Fact]
    public void AClockSetBackAndForwardAgainRefillsOnlyForTheTimeThatPassed()
    {
        game.Globals["energy_restore_time"] = "180";
        game.Globals["energy_restore_amount"] = "2";
        game.Start();
        game.Restart(TimeSpan.FromDays(-1));
        game.Host.App.Step(180);
        Assert.Equal((2, 180), Energy);

        // The clock now stands 180 s after the start. The return adds one period, from 2 to 4,
        // whereas a whole day would count as 86400 / 180 = 480 periods and fill the energy up.
        game.Restart(TimeSpan.FromDays(1));

        Assert.Equal((4, 180), Energy);
    }

    [Fact]
    public void ARefillDuringARunIsKeptByQuittingAtOnce()
    {
        game.Globals["energy_restore_time"] = "300";
        game.Start();
        GameController.CurrentGameState.Value = GameController.GameState.GAME;
        game.Host.App.Step(300);
        Assert.Equal((1, 300), Energy);

        // No frame passes between the refill and the restart, so the test fails if the refill
        // waits for the end of the run to be saved.
        game.Restart();

        Assert.Equal((1, 300), Energy);
    }

    /// <summary>
    /// Progress is the share of the way from one threshold to the next: 175 lies halfway between
    /// 100 and 250. Negative experience stays at level 0, and 500 shows a full bar at level 4, not
    /// an empty one.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(100, 2, 0)]
    [InlineData(175, 2, 0.5f)]
    [InlineData(500, 4, 1)]
    public void MetaLevelFollowsTheThresholds(int experience, int level, float progress)
    {
        game.Start();

        GameController.ChangeFunds("metaXP", experience);

        Assert.Equal((level, progress), (GameController.MetaXPLevel.Value, GameController.MetaXPProgress.Value));
    }

    [Fact]
    public void BelowTheFirstThresholdProgressCountsFromZero()
    {
        game.Start();
        GameController._metaXPMax = [40, 100];

        // The way to the first threshold is measured from zero, so 10 of 40 points are 0.25.
        GameController.ChangeFunds("metaXP", 10);

        Assert.Equal((0, 0.25f), (GameController.MetaXPLevel.Value, GameController.MetaXPProgress.Value));
    }

    [Theory]
    [InlineData(GameController.GameState.HOME, 0)]
    [InlineData(GameController.GameState.GAME, 0.25f)]
    public void MetaLevelUpHealsOnlyDuringARun(GameController.GameState state, float healed)
    {
        game.Start();
        StatsController.SetCurrentItemStats(new Dictionary<string, float> { ["hit_points"] = 100, ["heal_on_level_up"] = 0.25f });
        StatsController.ResetHealth();
        // Takes 60 of the 100 hit points, because a heal of 0.25 could not show at full health.
        StatsController.ReportPlayerDamage([new(0, 60)]);
        GameController.CurrentGameState.Value = state;
        var before = StatsController.HealthRate.Value;

        GameController.ChangeFunds("metaXP", 100);
        // The first grant reaches level 2 and heals once. This extra point reaches no new level,
        // so a second heal would break the sum below.
        GameController.ChangeFunds("metaXP", 1);

        Assert.Equal(before + healed, StatsController.HealthRate.Value, 0.01f);
    }

    [Fact]
    public void PurchaseIsSavedAtOnceButMirroredAndCountedOnlyWhenAsked()
    {
        game.Purchases = "{'name':'pack','costs':[{'name':'gems','amount':30}],'rewards':[{'name':'gold','amount':100}]}";
        game.Quests = "{'requirement':'gems_spent','minValue':80,'maxValue':80}";
        game.Start();
        List<bool> answers = [];

        // The player starts with 50 gems, so the first pack leaves 20 and the second, at 30, is
        // refused. A refusal arrives as null loot.
        GameController.PurchaseProduct(Offer("pack"), loot => answers.Add(loot is not null));
        GameController.PurchaseProduct(Offer("pack"), loot => answers.Add(loot is not null));
        Assert.Equal([true, false], answers);
        Assert.Equal(100, Inventory.FromJson(PersistenceManager.Get("inventory")).GetBalance("gold"));
        // The inventory has already lost the gems and gained the gold, but the live values keep
        // their old state until UpdateCurrencies is called.
        Assert.Equal((50, 0), (GameController.Gems.Value, GameController.Gold.Value));

        // With costsOnly the price leaves the live gems and counts towards the quest, while the
        // live gold stays at 0.
        GameController.UpdateCurrencies(Offer("pack"), costsOnly: true);
        Assert.Equal((20, 0), (GameController.Gems.Value, GameController.Gold.Value));
        Assert.Equal(30, QuestController.GetProgress(QuestController.Requirement.GEMS_SPENT).Progress);
    }

    [Fact]
    public void WatchedAdvertisementPaysOnlyItsOwnPartOfThePrice()
    {
        game.Purchases = """
            {'name':'deal','costs':[{'name':'ad'},{'name':'gems','amount':30}],'rewards':[{'name':'cap','amount':1}]}
            """;
        game.Start();
        game.Host.App.Provide<IAdClient>(new WatchedAd());
        List<bool> answers = [];

        for (var attempt = 0; attempt < 2; attempt++)
        {
            GameController.PurchaseProduct(Offer("deal"), loot => answers.Add(loot is not null));
            // The answer comes while the host runs and not inside the call, so at this point just
            // the earlier attempts have answered.
            Assert.Equal(attempt, answers.Count);
            game.Host.Run(1);
        }

        // The ad is watched both times, but the 20 gems left by the first deal do not cover
        // another 30, so no second cap is handed out.
        Assert.Equal([true, false], answers);
        Assert.Equal((20, 1), (Owned.GetBalance("gems"), Owned.items.Count));
    }

    [Fact]
    public void LootIsMirroredAndSaved()
    {
        game.Start();

        GameController.ApplyLootResult(new() { items = [Rules.GenerateItem("cap")], resources = [new("boots_parts", 4)] });
        Assert.Equal(4, GameController.SlotParts[Definitions.SlotCategory.BOOTS].Value);
        // The parts above came in through ApplyLootResult and these currencies through the update
        // of the live values. The restart proves that both ways save.
        GameController.UpdateCurrenciesFromLootResult(new() { resources = [new("keys", 1), new("zyphel_spawns", 2)] });
        game.Restart();

        Assert.Single(Owned.items);
        Assert.Equal(4, GameController.SlotParts[Definitions.SlotCategory.BOOTS].Value);
        Assert.Equal((1, 2), (GameController.Keys.Value, GameController.ZyphelSpawns.Value));
    }

    [Fact]
    public void OnlyTheFirstGemPackHasABonusAndAnUnknownOneIsRefused()
    {
        game.Start();
        var pack = Store.GetProducts()[0];
        List<bool> answers = [];

        // The first purchase arrives through the listener of the shop and pays 96, which is 80 and
        // a bonus of a fifth. That uses up the bonus, so the same pack pays 80 further down.
        game.Shop.Listener!.ProcessPurchase(pack.ProductId);
        Assert.Equal(50 + 96, GameController.Gems.Value);

        GameController.PurchaseStoreProduct(pack, answers.Add);
        GameController.PurchaseStoreProduct(pack with { ProductId = "unknown" }, answers.Add);
        Assert.Equal([true, false], answers);
        Assert.Equal(50 + 96 + 80, Owned.GetBalance("gems"));
    }

    private static (int Balance, int Countdown) Energy => (GameController.Energy.Value, GameController.EnergyRefillTime.Value);

    /// <summary>
    /// Calls back inside the call itself and reports the ad as watched, so a delay seen by a test
    /// comes from the purchase code. One object serves as both the client and the loaded ad.
    /// </summary>
    private sealed class WatchedAd : IAdClient, IRewardedAd
    {
        public bool CanShow => true;

        public void Initialize(Action done) => done();

        public void LoadRewarded(string adUnit, Action<IRewardedAd?, ServiceError?> done) => done(this, null);

        public void Show(Action<bool> closed) => closed(true);
    }
}
