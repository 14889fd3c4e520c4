/*
 * Sets up the home screen, or a window over it, and pictures it in different states of progress.
 * Each scene is a name and a delegate; the short ones just tap or open something, while the longer
 * ones first write progress through the game's static controllers and then drive the screen with
 * taps. Veteran and Levels change the stored progress before they initialize the home screen
 * again, and DailyRewards restarts the game instead.
 */
namespace Ostrel.Tools;

/// <summary>The home screen: the fight tab, the trials, the daily tabs and the settings.</summary>
public sealed class HomeScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("home_new", stage => stage.SettleSeconds = 1.5f),
        new("home_veteran", Veteran),
        new("home_levels", Levels),
        new("home_challenges", stage => stage.Game.Tap("TabChallenge")),
        new("home_settings", stage => stage.Game.Tap("TabSettings")),
        new("home_daily_rewards", DailyRewards),
        new("home_daily_quests", DailyQuests),
        new("settings_window", _ => UIController.ShowModal<SettingsWindow>()),
    ];

    private static void Veteran(GalleryStage stage)
    {
        // The loop ends because each purchase is expected to take its surprise out of the list, so
        // a surprise that stayed available would hang the scene.
        TutorialController.ConfirmTutorial(TutorialController.Tutorial.CONTROLS);
        while (ViewShop.AvailableSurprises is [var surprise, ..])
        {
            Economy.DefaultInstance.Purchase(surprise, GameController.Inventory);
        }

        GameController.ChangeFunds(Definitions.CURRENCY_GOLD, 128_450);
        GameController.ChangeFunds(Definitions.CURRENCY_ENERGY, -30);
        GameController.ChangeFunds("metaXP", 9000);
        DataController.CompleteLevel(6);
        // The focus starts at index 6, so one tap on NextLevel brings up index 7, the level with
        // the submitted time, and the second tap leaves index 8 on the screen.
        DataController.SubmitLevelTime(LevelController.LevelConfigs[7].Name, 425);
        DataController.SetLevelInFocus(6);
        UIController.HomeScreen.Initialize();
        stage.Game.Wait(1);
        stage.Shot("cleared");
        stage.Game.Tap("NextLevel");
        stage.Game.Wait(1);
        stage.Shot("record");
        stage.Game.Tap("NextLevel");
    }

    /// <summary>Pages through the levels of a player who has cleared them all, so that none is dimmed.</summary>
    private static void Levels(GalleryStage stage)
    {
        TutorialController.ConfirmTutorial(TutorialController.Tutorial.CONTROLS);
        DataController.CompleteLevel(LevelController.LevelCount - 1);
        DataController.SetLevelInFocus(0);
        UIController.HomeScreen.Initialize();
        // Shots count from 1 while the focus starts at index 0. With ten levels the loop takes 01
        // to 09, and its last tap leaves the tenth on the screen without a shot here.
        for (var level = 1; level < LevelController.LevelCount; level++)
        {
            stage.Game.Wait(1);
            stage.Shot($"{level:D2}");
            stage.Game.Tap("NextLevel");
        }
    }

    private static void DailyRewards(GalleryStage stage)
    {
        DataController.ClaimDailyReward(0);
        for (var day = 0; day < 2; day++)
        {
            // The clock moves before the restart, so that the game starts on the new day, one day
            // at a time.
            stage.Game.ShiftClock(TimeSpan.FromDays(1));
            stage.Game.Restart();
            stage.Game.Until("Day1");
        }
    }

    private static void DailyQuests(GalleryStage stage)
    {
        // Skips quest 0 and reports on quests 1 to 4: the first two get their full target, the
        // others half of it, so a target of 10 gives 10, 10, 5 and 5.
        foreach (var (index, quest) in QuestController.GetCurrentQuests().Index().Skip(1).Take(4))
        {
            QuestController.ReportProgress(quest, QuestController.GetProgress(quest).Target / (index < 3 ? 1 : 2));
        }

        // Claiming comes after the progress that completes quest 1. Quest 2 stays complete but
        // unclaimed.
        QuestController.ClaimReward(QuestController.GetCurrentQuests()[1]);
        stage.Game.Tap("DailyQuests");
    }
}
