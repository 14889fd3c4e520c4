using System.Text;

namespace Ostrel;

/// <summary>The stored form of the day's quests.</summary>
public sealed class SaveQuests
{
    /// <summary>The local time at which the quests were drawn, in ticks. Older saves hold the time of their last save.</summary>
    public long LastQuestDay;
    public List<SaveQuestProgress> Progress = [];

    public bool IsOfToday => LastQuestDay / TimeSpan.TicksPerDay == Time.Now.Ticks / TimeSpan.TicksPerDay;

    public static SaveQuests Decode(string text) =>
        StrictJson.Deserialize<SaveQuests>(Encoding.UTF8.GetString(Convert.FromBase64String(text)));

    public string Encode() => Convert.ToBase64String(Encoding.UTF8.GetBytes(Json.Serialize(this)));
}

public sealed class SaveQuestProgress
{
    public QuestController.Requirement Requirement;
    public QuestProgress Progress;
}
