/*
 * Drives the home screen through real taps and drags: the level pages, the question about a saved
 * run, the energy shop, the settings, the closing of windows and the countdowns. Each test starts
 * as a new player on the first level, set up by the base class, which also fails the test if
 * faults were logged. Tests that restart during a run first have to answer the question about it:
 * Button0 resumes, Button1 gives the run up.
 */
namespace Ostrel.Tests;

public sealed class HomeFlowTests : HomeFlow
{
    [Fact]
    public void PressesDuringASlideAreServedAndLockedLevelsAreOnlyForLooking()
    {
        // Levels are counted from 0 here, so this completes the first and unlocks the second.
        DataController.CompleteLevel(0);
        for (var press = 0; press < 4; press++)
        {
            // No wait between the presses, so the later ones arrive while the page still slides.
            // All four must count: from 01 to 05.
            Game.Tap("NextLevel");
        }

        Game.Wait(2);
        Assert.StartsWith("05. ", Game.TextOf("LevelName"));
        // The fifth level is locked, so neither the button nor the card may start it.
        Game.Tap("Start");
        Game.Tap("LevelCard");
        Assert.False(IsInRun);

        Game.Restart();
        Game.Until("Close");
        Game.Tap("Close");
        // The page looked at last is not kept: the game opens on the level just unlocked.
        Assert.StartsWith("02. ", Game.TextOf("LevelName"));
    }

    /// <summary>
    /// From the first level a drag to the left leads to the second and one to the right wraps round
    /// to the twelfth, while a diagonal one of 60 by 60 turns nothing. Each begins on the level
    /// card, where a plain tap would start a run.
    /// </summary>
    [Theory]
    [InlineData(-120, 20, "02. ")]
    [InlineData(120, 20, "12. ")]
    [InlineData(60, 60, "01. ")]
    public void ASidewaysSwipeTurnsThePageAndNoDragStartsARun(float x, float y, string shown)
    {
        var center = Game.Until("LevelCard").ScreenCenter;
        Game.Drag(center, center + new Vector2(x, y));
        Game.Wait(1);

        Assert.StartsWith(shown, Game.TextOf("LevelName"));
        Assert.False(IsInRun);
    }

    [Fact]
    public void OnlyNoDeletesTheSavedRun()
    {
        Game.Tap("LevelCard");
        Game.Wait(2);
        Game.Restart();
        Game.Until("MessageBox");
        Game.Wait(1);
        // Neither a tap beside the box nor Escape may answer the question; Button0 can resume the
        // run below only if box and saved run outlast both.
        Game.TapAt(new Vector2(20, 20));
        Window!.OnEscape();
        Game.Wait(1);
        Game.Tap("Button0");
        Assert.True(Game.WaitFor(() => IsInRun, 1));

        Game.Restart();
        Game.Tap("Button1");
        Game.Until("ViewDailyRewards", 2);
        Assert.False(File.Exists(SavegameController.GetPath()));
    }

    [Fact]
    public void TooLittleEnergyOpensTheEnergyShopInsteadOfARun()
    {
        SetBalance("energy", 1);
        Game.Tap("Start");

        Game.Until("EnergyShop", 1);
        Assert.Equal(("1/30", false), (Game.TextOf("Energy"), IsInRun));
    }

    [Fact]
    public void AFirstClearSlidesToTheNextLevelAndUnlocksIt()
    {
        DataController.CompleteLevel(0);
        // The crate comes first and has to be closed before the page slides on and the padlock
        // opens.
        GameController.CheckForLevelUnlock(isFirstComplete: true, () => { });
        CloseCrate();

        Game.Until("Padlock", 1);
        Game.Wait(1.5f);
        Assert.StartsWith("02. ", Game.TextOf("LevelName"));
        // The padlock is still found once it has opened, but shrunk to nothing.
        Assert.Equal(0, Game.Find("Padlock")!.Scale.X, 0.001f);
        Game.Tap("Start");
        Assert.Equal((true, 2), (IsInRun, LevelController.LevelNumber));
    }

    [Fact]
    public void SettingsFromTheTabAndFromARunSurviveARestart()
    {
        Game.Tap("TabSettings");
        // A tap hits the middle of the slider and so sets it to one half, the value expected after
        // the restart. Taps on the toggles flip them.
        Game.Tap("SoundVolume");
        Game.Tap("MusicVolume");
        Game.Tap("BatterySaveMode");
        Game.Tap("AllowAnalytics");
        Game.Tap("TabFight");
        Game.Tap("Start");
        Game.Wait(2);
        Game.Tap("Pause");
        Game.Tap("PauseOverview/Settings");
        Game.Tap("Vibration");
        // Set on the home screen's tab, and seen here in the settings opened from the run.
        Assert.True(((Toggle)Game.Until("BatterySaveMode")).IsOn);

        Game.Restart();
        Game.Tap("Button1");
        Game.Until("Day1");
        Game.Tap("TabSettings");
        Assert.Equal(0.5f, ((Slider)Game.Until("SoundVolume")).Value, 0.01f);
        Assert.Equal(0.5f, ((Slider)Game.Until("MusicVolume")).Value, 0.01f);
        Assert.False(((Toggle)Game.Until("Vibration")).IsOn);
        Assert.False(((Toggle)Game.Until("AllowAnalytics")).IsOn);
        // Battery saving shows in the frame rate, so this proves that the setting is applied after
        // the restart and not merely stored.
        Assert.Equal(30, Game.App.TargetFrameRate);
    }

    [Fact]
    public void TheSettingsLeadToThePolicyAndTheCreditsAndDeleteTheAnalytics()
    {
        var analytics = Path.Combine(Game.App.DataFolder, "analytics.jsonl");
        Tap("DailyRewards", "Day1", "TabSettings", "Privacy");
        // Without a file at this point, its absence after the deletion would prove nothing.
        Assert.True(File.Exists(analytics));
        Tap("DeleteAnalytics");
        // Deleting the collected data leaves the permission to collect as it was.
        Assert.Equal((false, true), (File.Exists(analytics), DataController.AllowAnalytics));
        Tap("ShowCredits");
        Assert.IsType<CreditsWindow>(Window);
    }

    [Theory]
    [InlineData(true, "AddEnergy")]
    [InlineData(true, "TabShop", "supplycrate_wood/Chances")]
    [InlineData(true, "TabEvolve", "Buff0")]
    [InlineData(true, "TabEquipment", "Slot_weapon")]
    [InlineData(true, "TabEquipment", "Slot_weapon", "Recycle")]
    [InlineData(true, "TabEquipment", "Slot_weapon", "Recycle", "LevelDown")]
    [InlineData(true, "TabEquipment", "OpenMerge", "AutoMerge")]
    [InlineData(false, "TabEquipment", "OpenMerge")]
    public void ATapOutsideClosesAllButTheMergeWindow(bool closes, params string[] taps)
    {
        EquipmentStock.AddVeteranKit();
        Tap(taps);
        Game.Wait(1);
        // Held before the tap, because Window may afterwards be another one: closing Recycle, for
        // example, can bring back the window it was opened from.
        var window = Window!;
        Game.TapAt(new Vector2(4, 4));
        Game.Wait(0.5f);
        Assert.Equal(closes, window.IsDestroyed);
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("IngameGemsShop")]
    [InlineData("RatingGift")]
    [InlineData("InsufficientCurrency")]
    [InlineData("LuckyTrain")]
    public void ATapOutsideClosesTheWindowsThatARunOrNothingOpens(string id)
    {
        // Opened by id, as no series of taps on the home screen leads to these.
        var window = UIController.ShowModal(id)!;
        Game.Wait(1);
        Game.TapAt(new Vector2(4, 4));
        Game.Wait(0.5f);
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void APriceButtonFollowsKeysAndIsLockedDuringItsCountdown()
    {
        var button = Game.App.Canvas.Add(new VirtualPurchaseButton { Name = "Offer" });
        SetBalance("keys", 2);
        button.SetData([new Cost("keys", 5)]);
        // A price in keys shows what the player owns against what is asked, and the badge lights
        // once that is enough: 2 of 5 is not, 5 of 5 is.
        Assert.Equal(("2/5", false), (button.Price.Text, Game.IsVisible("Offer/Badge")));
        GameController.ChangeFunds("keys", 3);
        Assert.Equal(("5/5", true), (button.Price.Text, Game.IsVisible("Offer/Badge")));

        button.SetData([new Cost("gold", 1200)]);
        // The button no longer asks for keys, so a change in keys must not bring the old text
        // back.
        GameController.ChangeFunds("keys", 1);
        Assert.Equal("1,200", button.Price.Text);

        button.SetChargeTimer(3600);
        Assert.Equal("01:00:00", Game.TextOf("Offer"));
        // A later timer replaces the earlier one. Had the 7200 seconds stayed in force, the button
        // would still be locked after the two waits, 3.2 seconds in all.
        button.SetChargeTimer(7200);
        button.SetChargeTimer(3);
        Game.Wait(1.1f);
        Assert.Equal(("00:03", false), (Game.TextOf("Offer"), button.Interactable));
        Game.Wait(2.1f);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void TheSurpriseBoxComesBackWhenItsCountdownEnds()
    {
        var economy = Economy.DefaultInstance;
        // The countdown is only of interest once no surprise is left to take.
        while (ViewShop.AvailableSurprises is [var surprise, ..])
        {
            economy.Purchase(surprise, Inventory);
        }

        // Moves the clock to three seconds before the recharge ends; the home screen is then
        // initialized again to show the time left.
        Game.ShiftClock(TimeSpan.FromSeconds(economy.GetRechargeTimerSecondsForGroup("surprise") - 3));
        UIController.HomeScreen.Initialize();
        Assert.EndsWith("00:00:03", Game.TextOf("SurpriseTimer"));

        Game.Until("Surprise/Badge", 5);
        Game.Tap("Surprise");
        Game.Until("ViewShop", 1);
    }
}
