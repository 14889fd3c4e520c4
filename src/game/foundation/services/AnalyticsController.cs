/*
 * Turns moments of the game into named events with parameters. The Log methods choose the name and
 * values, small helpers give stages, flags, upgrades and advertisements one common form, and all
 * events leave through Send, which drops them while DataController.AllowAnalytics is false. The
 * class keeps no state of its own; whether a level was ever entered is remembered by
 * DataController.
 */
namespace Ostrel;

/// <summary>Sends the game's notable moments to the analytics client, while the player allows it.</summary>
public sealed class AnalyticsController : MonoSingleton<AnalyticsController>
{
    private static IAnalyticsClient Client => App.Current.Service<IAnalyticsClient>();

    /// <summary>
    /// Goes straight to the client, whatever AllowAnalytics says, as does DeleteData.
    /// </summary>
    public static void SetDataCollectionActive(bool active) => Client.SetCollectionEnabled(active);

    public static void DeleteData() => Client.DeleteData();

    public static void LogStageEntered(int level, int dmg, int hp)
    {
        Debug.Log($"ANALY: LogStageEntered {level} {DataController.AllowAnalytics} {DataController.HasEnteredLevelOnce}");
        // AllowAnalytics is tested here although Send tests it too: otherwise the flag would be
        // set while the event was dropped, and a player who allowed analytics later would never
        // send it.
        if (DataController.AllowAnalytics && !DataController.HasEnteredLevelOnce)
        {
            Send("First_Stage_Entered", Stage("StageId", level), new("DMG", dmg), new("HP", hp));
            DataController.HasEnteredLevelOnce = true;
        }

        // Sent on every entry, so the first one produces both events.
        Send("Stage_Entered", Stage("StageId", level));
    }

    /// <summary>
    /// The player level is padded to three digits as text, so 7 becomes PlayerLevel_007, while dmg
    /// and hp stay numbers.
    /// </summary>
    public static void LogStageCleared(int level, int playerLevel, int dmg, int hp) => Send(
        "Stage_Cleared",
        Stage("StageId", level),
        new("PlayerLevel", $"PlayerLevel_{playerLevel:D3}"),
        new("DMG", dmg),
        new("HP", hp));

    /// <summary>
    /// The bracket is worked out by the caller and only formatted here: 5 becomes T_005.
    /// </summary>
    public static void LogStageFailed(int level, int timeBracket, int dmg, int hp) =>
        Send("Stage_Failed", Stage("StageId", level), new("TimeBracket", $"T_{timeBracket:D3}"), new("DMG", dmg), new("HP", hp));

    public static void LogRewardedAd(string name) => SendAd(name, "Rewarded");

    public static void LogInterstitialAd(string name) => SendAd(name, "Interstitial");

    public static void LogIAP(string productId, int currentStage, int lastPlayedStage, bool isFirstPurchase) => Send(
        "IAP_Bought",
        new("IAPItemId", productId),
        Stage("CurrentStageId", currentStage),
        Stage("LastPlayedStageId", lastPlayedStage),
        Flag("IsFirstPurchase", isFirstPurchase));

    /// <summary>
    /// Offers and selections share SendUpgrade, so both events carry the same parameters and can be
    /// compared item by item.
    /// </summary>
    public static void LogUpgradeOffered(string itemName, int level) => SendUpgrade("Upgrade_Offered", itemName, level);

    public static void LogUpgradeSelected(string itemName, int level) => SendUpgrade("Upgrade_Selected", itemName, level);

    public static void LogUpgradeGemsSpent(int amount, bool isZyphel) =>
        Send("Upgrade_Reroll_Gems_Spent", new("Amount", amount), Flag("IsZyphel", isZyphel));

    public static void LogUpgradeAdOffered(bool isZyphel) => Send("Upgrade_Reroll_Ad_Offered", Flag("IsZyphel", isZyphel));

    public static void LogUpgradeAdWatched(bool isZyphel) => Send("Upgrade_Reroll_Ad_Watched", Flag("IsZyphel", isZyphel));

    /// <summary>
    /// The brackets are needed with a single parameter: a lone target-typed new would be taken for
    /// the params array itself and not compile.
    /// </summary>
    public static void LogReviveGemsSpent(int amount) => Send("Revive_Gems_Spent", [new("Amount", amount)]);

    public static void LogReviveAdOffered() => Send("Revive_Ad_Offered");

    public static void LogReviveAdWatched() => Send("Revive_Ad_Watched");

    public static void LogCrateBought(string itemName, string currency, int amount) =>
        Send("Crate_Bought", new("ItemId", itemName), new("Currency", currency), new("Amount", amount));

    /// <summary>
    /// Padded to two digits: index 3 gives DailyReward_03. The index is sent as the caller counts
    /// it.
    /// </summary>
    public static void LogDailyReward(int index) => Send("Daily_Reward_Claimed", [new("Index", $"DailyReward_{index:D2}")]);

    public static void LogDailyQuestCleared(string questId) => Send("Daily_Quest_Cleared", [new("QuestId", questId)]);

    public static void LogDailyQuestClaimed(string questId) => Send("Daily_Quest_Claimed", [new("QuestId", questId)]);

    public static void LogZyphelAppeared() => Send("Zyphel_Appeared");

    public static void LogZyphelStartedByPlayer() => Send("Zyphel_Started_By_Player");

    public static void LogZyphelCompleted() => Send("Zyphel_Completed");

    public static void LogFirstSessionMinutes(int minutes) => Send("First_Session_Minutes", [new("Minutes", minutes)]);

    public static void LogFirstBossResult(string result) => Send("First_Boss_Result", [new("Result", result)]);

    public static void LogFirstButtonPressed(string button)
    {
        // This console line appears even when Send drops the event.
        Debug.Log($"ANALY: FirstButton pressed! {button}");
        Send("First_Button_Pressed", [new("Button", button)]);
    }

    public static void LogFirstGameCancelled() => Send("First_Game_Cancelled");

    public static void LogTutorialStepEntered(string tutorialId, int step) =>
        Send("TutorialStep_Entered", new("TutorialId", tutorialId), new("TutorialStep", $"TutorialStep_{step:D2}"));

    public static void LogTutorialCompleted(string tutorialId) => Send("Tutorial_Completed", [new("TutorialId", tutorialId)]);

    /// <summary>
    /// Pads to at least three digits, so names sort in stage order up to 999: 7 gives Stage_007,
    /// and 1000 gives Stage_1000. Changing the form would split a stage's events between two names.
    /// </summary>
    private static AnalyticsParameter Stage(string name, int level) => new(name, $"Stage_{level:D3}");

    private static AnalyticsParameter Flag(string name, bool value) => new(name, value ? "Y" : "N");

    private static void SendUpgrade(string eventName, string itemName, int level) =>
        Send(eventName, new("ItemId", itemName), new("ItemLevel", $"ItemLevel_{level:D2}"));

    /// <summary>
    /// The caller's placement name goes into AdType, and the kind of advertisement into
    /// AdRewardType.
    /// </summary>
    private static void SendAd(string placement, string rewardType)
    {
        // Rounds the time of day down to the half hour: 14:50 is about 14.83 hours, doubled 29.67,
        // floored 29, and sent as 14.5. The values run from 0 to 23.5.
        var halfHours = Math.Floor(Time.Now.TimeOfDay.TotalHours * 2);
        Send("Ad_Watched", new("AdType", placement), new("AdRewardType", rewardType), new("Time", halfHours / 2));
    }

    private static void Send(string eventName, params AnalyticsParameter[] parameters)
    {
        // Read anew for each event, so a changed setting applies from the next event on. Dropped
        // events are not queued for later.
        if (DataController.AllowAnalytics)
        {
            Client.LogEvent(eventName, parameters);
        }
    }
}
