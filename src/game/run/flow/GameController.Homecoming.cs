/*
 * Leads the player from the results window back to the home screen, one optional window at a time.
 * Each step takes a callback and either calls it at once, when it has nothing to show, or hands it
 * to its window to call on closing. After a win the steps are level-up, first-clear crate and
 * review; after a defeat only the level-up is checked. Both ways call LeaveRun first.
 */
namespace Ostrel;

// The chain of windows between the run's results and the home screen.
public sealed partial class GameController
{
    private const int LevelRewardCrateIndex = 1;

    /// <summary>
    /// Compares the level stored at the start of the run with the present one. Rising from 4 to 6
    /// opens a single window that is given both numbers.
    /// </summary>
    public static void CheckForLevelIncrease(Action callback)
    {
        var (oldLevel, newLevel) = (Run.StartMetaXPLevel, MetaXPLevel.Value);
        if (oldLevel < newLevel)
        {
            UIController.ShowModal<LevelUpWindow>(_ => callback()).SetData(oldLevel, newLevel);
        }
        else
        {
            callback();
        }
    }

    public static void CheckForLevelUnlock(bool isFirstComplete, Action callback)
    {
        var level = LevelController.CurrentLevel.Value;
        // The order matters: a repeated win stops at the first test, so no loot is rolled for it.
        // A missing or unknown loot table also ends the step here.
        if (!isFirstComplete || RollFirstClearLoot(level) is not { } loot)
        {
            callback();
            return;
        }

        // Credited before it is shown, so that closing the game over the crate loses nothing.
        ApplyLootResult(loot);
        var fightTab = UIController.HomeScreen.FindAll<ViewFight>().First();
        var window = UIController.ShowModal<CrateResultWindow>(_ =>
        {
            DataController.SetLevelInFocus(level.Index + 1);
            fightTab.SetNewlyUnlockedLevel(level.Index + 1);
            fightTab.SetActive(true);
            callback();
        });
        window.SetData(loot, LevelRewardCrateIndex, fightTab.GetCurrentChestTransform(), true);
    }

    public static void CheckForReview(Action callback)
    {
        if (!RatingController.NeedsReview
            || Economy.DefaultInstance.GetVirtualPurchase(Definitions.VP_RATING_REWARD) is not { } reward)
        {
            callback();
            return;
        }

        // The gift does not depend on the answer: AskForReview calls back for yes and no alike,
        // and only then is the reward purchased.
        var window = UIController.ShowModal<RatingGiftWindow>(_ => InputShield.HoldFor(0.1f, () => AskForReview(() =>
        {
            PurchaseVP(reward);
            callback();
        })));
        window.SetData(reward.rewards[0]);
    }

    private static void ReturnHomeVictorious(bool isFirstComplete)
    {
        LeaveRun();
        // Held until the innermost callback below, so a step that failed to call back would leave
        // the views blocked. The home screen is set before the chain starts, because the crate
        // step looks up its fight tab.
        UIController.BlockViewUpdates = true;
        UIController.SetState(UIController.UIState.HOME_SCREEN);
        CheckForLevelIncrease(() => CheckForLevelUnlock(isFirstComplete, () => CheckForReview(() =>
        {
            UIController.BlockViewUpdates = false;
            UIController.ForceShopRefresh();
        })));
    }

    private static void ReturnHomeDefeated()
    {
        LeaveRun();
        CheckForLevelIncrease(() =>
        {
            // Unlike after a win, the home screen appears only once the level-up window is closed
            // or skipped.
            UIController.SetState(UIController.UIState.HOME_SCREEN);
            UIController.ForceShopRefresh();
        });
    }

    private static LootResult? RollFirstClearLoot(LevelController.LevelConfig level)
    {
        if (level.LootTableId == "")
        {
            Debug.LogError($"NO LOOT TABLE DEFINED FOR LEVEL {level.Index}");
            return null;
        }

        if (Economy.DefaultInstance.GetLootTable(level.LootTableId) is not { } table)
        {
            Debug.LogError($"INVALID LOOT TABLE: {level.LootTableId}");
            return null;
        }

        return Economy.DefaultInstance.GenerateLootFromLootTable(table);
    }

    private static void AskForReview(Action answered)
    {
        RatingController.ConfirmReview();
        UIController.ShowMessageBox(
            Localization.Get("reviewHeader"),
            [Localization.Get("yes"), Localization.Get("no")],
            Localization.Get("pleaseRate"),
            false,
            [MessageBox.ButtonColor.GREEN, MessageBox.ButtonColor.RED],
            button =>
            {
                // Button numbers follow the order of the labels above, so 0 is "yes"; labels and
                // colours must be reordered together with this test.
                if (button == 0)
                {
                    InputShield.HoldFor(1, answered);
                    RatingController.ShowRating();
                }
                else
                {
                    answered();
                }
            });
    }
}
