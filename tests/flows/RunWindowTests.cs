/*
 * Opens windows over a paused run, mostly straight through the UI controller instead of by playing
 * up to them. Theories and a loop over window ids check rules that several windows share, such as
 * how they may be dismissed and what an abandoned advertisement leaves behind. The other tests
 * give a single window its data and read the texts it shows.
 */
namespace Ostrel.Tests;

/// <summary>What holds for several of the windows over a run alike, and the windows that stand alone.</summary>
public sealed class RunWindowTests : IDisposable
{
    private readonly GameDriver game = new();

    public RunWindowTests()
    {
        game.Until("Start");
        game.Tap("Start");
        game.Until("Pause");
        game.Wait(1);
        GameController.IsPaused = true;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATapOutsideOrEscapeClosesOnlyWindowsThatHoldNoChoice()
    {
        // Serves both as the expected result and as part of the list below. The filter keeps the
        // order of that list and the comparison is ordered, so the ids must stay in the same
        // sequence.
        string[] closing = ["RunResults", "WeaponStats", "Credits"];
        string[] windows =
        [
            "PauseOverview", .. closing, "Upgrade", "ResurrectionStats", "ResurrectionCurrency", "WaveResults", "SlotMachine",
            "ClientOutdated", "LevelUp", "Rewards", "CrateResult",
        ];
        // Shows one window, dismisses it and reports whether that destroyed it. The answer is
        // taken before the forced hiding, which would otherwise make every window count as closed,
        // and which clears the screen for the next id.
        bool Closes(string id, Action dismiss)
        {
            var window = UIController.ShowModal(id)!;
            game.Wait(0.4f);
            dismiss();
            game.Wait(0.3f);
            var hasClosed = window.IsDestroyed;
            UIController.HideModal(window, immediately: true);
            game.Wait(0.2f);
            return hasClosed;
        }

        // The pause window waits for Continue, which Escape presses, as it pressed the pause button.
        Assert.Equal(closing, windows.Where(id => Closes(id, () => game.TapAt(new Vector2(4, 4)))));
        Assert.Equal(["PauseOverview", .. closing], windows.Where(id => Closes(id, game.App.Keyboard.PressEscape)));
    }

    [Theory]
    [InlineData("Upgrade", "RerollAd")]
    [InlineData("ResurrectionCurrency", "ReviveAd")]
    [InlineData("WaveResults", "Heal")]
    public void AnAdvertisementClosedEarlyBuysNothingAndCanBeTriedAgain(string id, string button)
    {
        // Half health leaves room for a heal or revive to show, so an unchanged value proves that
        // nothing was given.
        StatsController.HealthRate.Value = 0.5f;
        var window = UIController.ShowModal(id)!;
        // Null for the other two windows. Their offer is then null as well, and the comparison of
        // offers below passes without testing anything.
        var upgrade = window as UpgradeWindow;
        upgrade?.SetData(isRefresh: false, UpgradeWindow.UpgradeType.PLAYER);
        var offer = upgrade?.CurrentItemIds;

        game.Tap(button);
        game.Tap("ConsentAccept");
        game.Tap("AdClose");
        game.Tap("MessageBox/Button0");
        game.Wait(0.5f);

        Assert.True(game.CanTap(button));
        Assert.Same(offer, upgrade?.CurrentItemIds);
        Assert.Equal(0.5f, StatsController.HealthRate.Value);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void OnlyADefeatShowsTheTimeSurvived()
    {
        UIController.ShowModal<RunResultsWindow>().SetDataVictory();
        game.Wait(1);
        Assert.False(game.IsVisible("Time"));

        // 754 seconds are 12 × 60 + 34, hence 12:34, and 1500 seconds are 25:00.
        UIController.ShowModal<RunResultsWindow>().SetDataDefeat(754, 1500);
        game.Wait(1);
        Assert.Equal("12:34 Best: 25:00", game.TextOf("Time"));
    }

    [Theory]
    [InlineData("WaveResults")]
    [InlineData("RunResults")]
    public void TheResultsShowEveryDigitOfEachAmount(string id)
    {
        var gains = new Dictionary<string, int> { ["gems"] = 12_345, ["keys"] = 20_000 };
        // The two windows take their amounts through different signatures. An id that matches
        // neither case would be shown without any, so a new one needs its own case.
        switch (UIController.ShowModal(id))
        {
            case WaveResultsWindow wave:
                wave.SetCommonData(LevelController.CurrentLevel.Value.RunId, 0, gains);
                break;
            case RunResultsWindow run:
                run.SetCommonData(0, 0, gains);
                break;
        }

        game.Wait(1);
        Assert.Equal(("12,345", "20,000"), (game.TextOf("Loot/gems/Amount"), game.TextOf("Loot/keys/Amount")));
    }

    [Fact]
    public void TheCreditsRollOutAtTheTopAndComeBackFromBelow()
    {
        UIController.ShowModal<CreditsWindow>();
        game.Wait(3);
        var logo = game.Find("Credits/Logo")!;
        var height = logo.ScreenCenter.Y;

        // The logo climbs, so it can be lower than at the start only after coming round to the
        // bottom. From there it must regain its height within 3.1 seconds.
        Assert.True(game.WaitFor(() => logo.ScreenCenter.Y < height, 60));
        Assert.True(game.WaitFor(() => logo.ScreenCenter.Y >= height, 3.1f));
    }

    [Fact]
    public void TheOutdatedWindowFindsTheStorePageAndStays()
    {
        UIController.ShowModal<ClientOutdatedWindow>();
        game.Tap("OpenStore");
        game.Wait(0.5f);
        Assert.True(game.CanTap("OpenStore"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void TheShortfallIsNamedAndLeadsToTheShop()
    {
        // Stays null until the window answers, which keeps a missing answer apart from the answer
        // 0.
        int? result = null;
        // Built on the current gold, so exactly 380 are missing whatever the save holds.
        var cost = new Cost("gold", GameController.Gold.Value + 380);
        UIController.ShowModal<InsufficientCurrencyWindow>(answer => result = answer).SetData(cost);
        Assert.Contains("380", game.TextOf("Message"));

        game.Tap("GoToShop");
        game.Wait(0.2f);
        Assert.Equal(0, result);
    }
}
