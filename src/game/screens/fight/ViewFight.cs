/*
 * Decides whether a run may start and what greets the player on the fight tab. Each showing frees
 * the start button and returns the carousel to the level in focus. SetUp follows the first
 * showing: it fills the carousel, then either offers to resume a saved run or checks for the daily
 * reward. Taps on the card and the start button pass through CheckForGameStart, whereas resuming
 * goes straight to StartGame.
 */
namespace Ostrel;

/// <summary>The tab where a run starts: the level carousel, the start button and the ways to the daily tabs.</summary>
public sealed partial class ViewFight() : HomescreenView(HomeScreen.View.FIGHT)
{
    private bool isFirstActivation = true;

    private static HomeScreen Home => UIController.HomeScreen;

    private static LevelController.LevelConfig CurrentLevel => LevelController.CurrentLevel.Value;

    /// <summary>
    /// Gives the two conditions separately, so that a caller can answer a lack of energy
    /// differently from a locked level.
    /// </summary>
    public static (bool enoughEnergy, bool unlocked) CanStart(LevelController.LevelConfig level)
    {
        var highestWon = DataController.GetMaxLevelIndex();
        Debug.LogError($"START: {level.Index} {highestWon}");
        return (GameController.Inventory.GetBalance(Definitions.CURRENCY_ENERGY) >= level.EnergyCosts, IsUnlocked(level.Index));
    }

    /// <summary>
    /// One level past the highest won is open: with level 4 won, 5 can be played and 6 cannot.
    /// </summary>
    public static bool IsUnlocked(int levelIndex) => levelIndex <= DataController.GetMaxLevelIndex() + 1;

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        // Also undoes the lock that StartGame puts on the button.
        btnStart.Interactable = active;
        if (active)
        {
            ReturnToLevelInFocus();
            surpriseArea.Refresh();
        }
    }

    /// <summary>
    /// Starts the run, opens the energy shop if only energy is lacking, and does nothing for a
    /// locked level, however much energy there is.
    /// </summary>
    public void CheckForGameStart(bool withSavegame)
    {
        var (enoughEnergy, unlocked) = CanStart(CurrentLevel);
        if (unlocked && enoughEnergy)
        {
            StartGame(withSavegame);
        }
        else if (unlocked)
        {
            Home.ShowEnergyShop();
        }
    }

    /// <summary>
    /// Checks neither energy nor unlocking, so a new run has to come through CheckForGameStart.
    /// </summary>
    public void StartGame(bool withSavegame)
    {
        btnStart.Interactable = false;
        GameController.StartGame(withSavegame);
    }

    protected override void SetUp()
    {
        SetUpCarousel();

        // Learning to steer begins with the finger on the start button.
        TutorialController.ActivateTutorial(TutorialController.Tutorial.CONTROLS);
        LevelController.CurrentLevel.Subscribe(ShowLevel).AddTo(this);
        if (SavegameController.CurrentSavegame is null)
        {
            CheckForDailyPopUp();
        }
        else
        {
            OfferToResume();
        }
    }

    private void OfferToResume() => UIController.ShowMessageBox(
        MessageBox.Type.CONFIRMATION,
        [Localization.Get("yes"), Localization.Get("no")],
        Localization.Get("savegameWarning"),
        allowClickOutside: false,
        [ButtonColor.GREEN, ButtonColor.RED],
        button =>
        {
            // The index follows the order of the captions above: 0 is yes. The other answer gives
            // up the saved run for good.
            if (button == 0)
            {
                StartGame(withSavegame: true);
            }
            else
            {
                SavegameController.DeleteSavegame();
                CheckForDailyPopUp();
            }
        });

    private void CheckForDailyPopUp()
    {
        if (!isFirstActivation || DataController.IsFirstSession)
        {
            return;
        }

        // Cleared even if no reward is waiting, so this tab looks for one only once.
        isFirstActivation = false;
        if (NotificationController.GetStatus(NotificationController.AlertType.DAILY_REWARD))
        {
            App.Current.AtEndOfFrame(() => Home.SetView(HomeScreen.View.DAILY_REWARDS));
        }
    }

    private void ClickCard()
    {
        if (!DataController.FirstButtonSelected)
        {
            AnalyticsController.LogFirstButtonPressed("level_card");
            DataController.FirstButtonSelected = true;
        }

        CheckForGameStart(withSavegame: false);
    }
}
