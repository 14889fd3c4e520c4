namespace Ostrel;

public sealed partial class QuestController
{
    /// <summary>Reads the "daily_quests" document. A broken one throws, before it can cost the player a day's quests.</summary>
    public static void InitWithJson(string json)
    {
        S.numQuests = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_DAILY_QUESTS_COUNT, NUM_QUESTS);
        S._configs = StrictJson.Deserialize<Configs>("{\"questConfigs\":" + json + "}");
    }

    public static void Initialize() => LoadData();

    /// <summary>
    /// Takes the stored quests if they were drawn today, else draws new ones. The day changes only here, so quests
    /// saved after midnight by a run that began before it still give way at the next start.
    /// </summary>
    public static void LoadData()
    {
        if (StoredEntry.Read(STORAGE_KEY, SaveQuests.Decode) is { IsOfToday: true } saved)
        {
            S.dProgress.Clear();
            saved.Progress.ForEach(quest => S.dProgress[quest.Requirement] = quest.Progress);
            S.drawnAt = saved.LastQuestDay;
            return;
        }

        NewQuests();
        SaveData();
    }

    public static void NewQuests()
    {
        S.dProgress.Clear();
        S.drawnAt = Time.Now.Ticks;
        var chosen = ChooseConfigs();
        foreach (var config in chosen)
        {
            if (EnumName.Find<Requirement>(config.requirement, ignoreCase: true) is not { } kind)
            {
                Debug.LogError("INVALID QUEST REQUIREMENT: " + config.requirement);
                continue;
            }

            var target = kind == Requirement.ALL_QUESTS_COMPLETED ? chosen.Count - 1 : config.DrawTarget();
            S.dProgress[kind] = new QuestProgress(0, target);
        }
    }

    private static List<QuestConfig> ChooseConfigs()
    {
        var chosen = S._configs.questConfigs.FindAll(config => config.isFixed);
        var candidates = S._configs.questConfigs.Where(config => !config.isFixed);
        return [.. chosen, .. RandomUtils.Shuffled(candidates).Take(S.numQuests - chosen.Count)];
    }
}
