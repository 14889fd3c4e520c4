namespace Ostrel;

/// <summary>Keeps the daily quests: counts the progress that the rest of the game reports, and remembers the claims.</summary>
public sealed partial class QuestController : MonoSingleton<QuestController>
{
    public const string STORAGE_KEY = "qz_dq";
    public const int NUM_QUESTS = 8;

    /// <summary>The kinds that are reported too often during a run to save each time.</summary>
    public static readonly IReadOnlyList<Requirement> ingameRequirements =
        [Requirement.ENEMIES_KILLED, Requirement.BOSSES_KILLED, Requirement.MATERIALS_COLLECTED];

    private sealed class State
    {
        /// <summary>Today's quests, in the order in which they were drawn.</summary>
        public readonly OrderedDictionary<Requirement, QuestProgress> dProgress = [];
        public Configs _configs = new();
        public int numQuests = NUM_QUESTS;

        /// <summary>When today's quests were drawn, in local ticks; this, not the time of a save, names their day.</summary>
        public long drawnAt;
    }

    private static State S => Singleton<State>.Instance;

    public static List<Requirement> GetCurrentQuests() => [.. S.dProgress.Keys];

    /// <summary>All zero for a kind that is not one of today's quests.</summary>
    public static QuestProgress GetProgress(Requirement requirement) => S.dProgress.GetValueOrDefault(requirement);

    public static bool AreOpenQuestsAvailable() => S.dProgress.Values.Any(quest => quest.IsClaimable);

    public static void ReportProgress(Requirement requirement, int delta)
    {
        if (!S.dProgress.TryGetValue(requirement, out var before))
        {
            return;
        }

        // Stored before the report below, which saves: a restart would otherwise let this quest be completed twice.
        var after = before with { x = Math.Min(before.Progress + delta, before.Target) };
        S.dProgress[requirement] = after;
        if (after.IsComplete && !before.IsComplete)
        {
            AnalyticsController.LogDailyQuestCleared(requirement.ToString());
            if (requirement != Requirement.ALL_QUESTS_COMPLETED)
            {
                ReportProgress(Requirement.ALL_QUESTS_COMPLETED, 1);
            }
        }

        if (!ingameRequirements.Contains(requirement))
        {
            NotificationController.Refresh();
            SaveData();
        }
    }

    public static void ClaimReward(Requirement requirement)
    {
        if (S.dProgress.TryGetValue(requirement, out var quest))
        {
            S.dProgress[requirement] = quest with { z = 1 };
        }

        SaveData();
    }

    /// <summary>The name of the quest's reward table, which grows with its target; null when it has none.</summary>
    public static string? GetLootTable(Requirement requirement)
    {
        var name = requirement.ToString().ToLowerInvariant();
        return S.dProgress.TryGetValue(requirement, out var quest)
            ? S._configs.questConfigs.FindLast(config => config.requirement == name)?.LootTableFor(quest.Target)
            : null;
    }

    public static void SaveData()
    {
        var saved = new SaveQuests
        {
            LastQuestDay = S.drawnAt,
            Progress = [.. S.dProgress.Select(each => new SaveQuestProgress { Requirement = each.Key, Progress = each.Value })],
        };
        PersistenceManager.Set(STORAGE_KEY, saved.Encode());
        PersistenceManager.Save();
    }
}
