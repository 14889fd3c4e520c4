using Ostrel.Tools;

namespace Ostrel.Tests;

public sealed class HomeFlowTests : IDisposable
{
    private readonly GameDriver game = new();

    public HomeFlowTests() => game.Until("Start");

    private static bool IsInRun => UIController.CurrentState == UIController.UIState.INGAME;

    public void Dispose()
    {
        var faults = game.Faults.ToList();
        game.Dispose();
        Assert.Empty(faults);
    }

    [Fact]
    public void PressesDuringASlideAreServedAndLockedLevelsAreOnlyForLooking()
    {
        DataController.CompleteLevel(0);
        for (var press = 0; press < 4; press++)
        {
            game.Tap("NextLevel");
        }

        game.Wait(2);
        Assert.StartsWith("05. ", game.TextOf("LevelName"));
        game.Tap("Start");
        game.Tap("LevelCard");
        Assert.False(IsInRun);

        game.Restart();
        game.Until("Close");
        game.Tap("Close");
        Assert.StartsWith("02. ", game.TextOf("LevelName"));
    }

    [Theory]
    [InlineData(-120, 20, "02. ")]
    [InlineData(120, 20, "12. ")]
    [InlineData(60, 60, "01. ")]
    public void ASidewaysSwipeTurnsThePageAndNoDragStartsARun(float x, float y, string shown)
    {
        var center = game.Until("LevelCard").ScreenCenter;
        game.Drag(center, center + new Vector2(x, y));
        game.Wait(1);

        Assert.StartsWith(shown, game.TextOf("LevelName"));
        Assert.False(IsInRun);
    }

    [Fact]
    public void OnlyNoDeletesTheSavedRun()
    {
        game.Tap("LevelCard");
        game.Wait(2);
        game.Restart();
        game.Until("MessageBox");
        game.Wait(1);
        game.TapAt(new Vector2(20, 20));
        UIController.CurrentModalView.Value!.OnEscape();
        game.Wait(1);
        game.Tap("Button0");
        Assert.True(game.WaitFor(() => IsInRun, 1));

        game.Restart();
        game.Tap("Button1");
        game.Until("ViewDailyRewards", 2);
        Assert.False(File.Exists(SavegameController.GetPath()));
    }

    [Fact]
    public void TooLittleEnergyOpensTheEnergyShopInsteadOfARun()
    {
        GameController.ChangeFunds("energy", 1 - Balance("energy"));
        game.Tap("Start");

        game.Until("EnergyShop", 1);
        Assert.Equal(("1/30", false), (game.TextOf("Energy"), IsInRun));
    }

    [Fact]
    public void AFirstClearSlidesToTheNextLevelAndUnlocksIt()
    {
        DataController.CompleteLevel(0);
        GameController.CheckForLevelUnlock(isFirstComplete: true, () => { });
        CloseCrate();

        game.Until("Padlock", 1);
        game.Wait(1.5f);
        Assert.StartsWith("02. ", game.TextOf("LevelName"));
        Assert.Equal(0, game.Find("Padlock")!.Scale.X, 0.001f);
        game.Tap("Start");
        Assert.Equal((true, 2), (IsInRun, LevelController.LevelNumber));
    }

    [Fact]
    public void EveryDailyRewardIsKeptEvenIfTheGameIsClosedAtOnce()
    {
        game.Tap("DailyRewards");
        for (var day = 1; day <= 7; day++)
        {
            var rewards = Economy.DefaultInstance.GetVirtualPurchase($"daily_reward_{day}")!.rewards;
            var currencies = rewards.FindAll(reward => !reward.name.StartsWith("loot_table", StringComparison.Ordinal));
            var expected = currencies.ConvertAll(reward => Balance(reward.name) + reward.amount);
            var before = Wealth();
            Assert.False(game.CanTap($"Day{day % 7 + 1}"));
            game.Tap($"Day{day}");
            game.ShiftClock(TimeSpan.FromDays(day < 7 ? 1 : 0));
            game.Restart();
            game.Until(day < 7 ? "Day1" : "Start");

            Assert.True(DataController.WasRewardClaimed(day - 1));
            Assert.All(currencies.Zip(expected), pair => Assert.True(Balance(pair.First.name) >= pair.Second));
            Assert.Equal(day == 7, Wealth() - before > currencies.Sum(reward => reward.amount));
            Assert.Equal(0, Balance("loot_table_daily_chest"));
        }
    }

    [Fact]
    public void TheCounterWaitsForTheIconsAndTheLastClaimLeadsBack()
    {
        var gold = game.TextOf("Gold");
        Assert.True(game.IsVisible("DailyRewards/Badge"));
        game.Tap("DailyRewards");
        game.Tap("Day1");
        Assert.Equal(gold, game.TextOf("Gold"));
        Assert.False(game.CanTap("Day1"));

        game.Until("Start", 3);
        Assert.Equal(UIHelpers.ToCultureString(Balance("gold")), game.TextOf("Gold"));
        Assert.NotEqual(gold, game.TextOf("Gold"));
        Assert.False(game.IsVisible("DailyRewards/Badge"));
    }

    [Fact]
    public void AQuestIsMarkedExactlyWhenItsLootIsCredited()
    {
        var quest = QuestController.GetCurrentQuests()[1];
        QuestController.ReportProgress(quest, QuestController.GetProgress(quest).Target);
        var before = Wealth();
        game.Tap("DailyQuests");
        game.Tap($"{quest}/Claim");
        UIController.HideModal();
        game.Wait(1);
        Assert.True(QuestController.GetProgress(quest).IsClaimable);

        game.Tap($"{quest}/Claim");
        game.Tap("Rewards/Claim");
        game.Restart();
        game.Until("Day1");
        game.Tap("TabFight");
        game.Tap("DailyQuests");
        game.Until($"{quest}/Claimed", 1);
        Assert.True(Wealth() > before);
    }

    [Fact]
    public void SettingsFromTheTabAndFromARunSurviveARestart()
    {
        game.Tap("TabSettings");
        game.Tap("MusicVolume");
        game.Tap("BatterySaveMode");
        game.Tap("AllowAnalytics");
        game.Tap("TabFight");
        game.Tap("Start");
        game.Wait(2);
        game.Tap("Pause");
        game.Tap("PauseOverview/Settings");
        game.Tap("Vibration");
        Assert.True(((Toggle)game.Until("BatterySaveMode")).IsOn);

        game.Restart();
        game.Tap("Button1");
        game.Until("Day1");
        game.Tap("TabSettings");
        Assert.Equal(0.5f, ((Slider)game.Until("MusicVolume")).Value, 0.01f);
        Assert.False(((Toggle)game.Until("Vibration")).IsOn);
        Assert.False(((Toggle)game.Until("AllowAnalytics")).IsOn);
        Assert.Equal(30, game.App.TargetFrameRate);
    }

    [Fact]
    public void APriceButtonFollowsKeysAndIsLockedDuringItsCountdown()
    {
        var button = game.App.Canvas.Add(new VirtualPurchaseButton { Name = "Offer" });
        GameController.ChangeFunds("keys", 2 - Balance("keys"));
        button.SetData([new Cost("keys", 5)]);
        Assert.Equal(("2/5", false), (button.Price.Text, game.IsVisible("Offer/Badge")));
        GameController.ChangeFunds("keys", 3);
        Assert.Equal(("5/5", true), (button.Price.Text, game.IsVisible("Offer/Badge")));

        button.SetData([new Cost("gold", 1200)]);
        GameController.ChangeFunds("keys", 1);
        Assert.Equal("1,200", button.Price.Text);

        button.SetChargeTimer(7200);
        button.SetChargeTimer(3);
        game.Wait(1.1f);
        Assert.Equal(("00:03", false), (game.TextOf("Offer/RechargeTimer"), button.Interactable));
        game.Wait(2.1f);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void TheSurpriseBoxComesBackWhenItsCountdownEnds()
    {
        var economy = Economy.DefaultInstance;
        while (economy.GetVirtualPurchasesInGroup("surprise", checkRequirements: true) is [var surprise, ..])
        {
            economy.Purchase(surprise, GameController.Inventory);
        }

        game.ShiftClock(TimeSpan.FromSeconds(economy.GetRechargeTimerSecondsForGroup("surprise") - 3));
        UIController.HomeScreen.Initialize();
        Assert.EndsWith("00:00:03", game.TextOf("SurpriseTimer"));

        game.Until("Surprise/Badge", 5);
        game.Tap("Surprise");
        game.Until("ViewShop", 1);
    }

    private static int Balance(string currency) => GameController.Inventory.GetBalance(currency);

    /// <summary>The sum of the balances that nothing but a reward raises.</summary>
    private static int Wealth() =>
        Balance("gold") + Balance("gems") + Balance("keys") + Balance("keys_for_materials") + Balance("zyphel_spawns");

    private void CloseCrate()
    {
        while (UIController.CurrentModalView.Value is CrateResultWindow)
        {
            game.Tap("CrateResult/Continue");
        }
    }
}
