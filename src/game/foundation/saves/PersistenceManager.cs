using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Ostrel;

/// <summary>
/// The save store: all persistent meta state as one map of texts, kept in the cloud saved game when there is one and in the
/// preferences otherwise. Owners <see cref="Set"/> their entry and then ask for a <see cref="Save"/>.
/// </summary>
public sealed partial class PersistenceManager : MonoSingleton<PersistenceManager>
{
    public const string SAVE_GAME_NAME = "game";
    public const string TOTAL_TIME_PLAYED = "total_time_played";

    private OrderedDictionary<string, string> m_Data = [];
    private bool m_Dirty;
    private TimeSpan m_TotalTimePlayed;

    /// <summary>The play time of the newest cloud copy that this start has read or written.</summary>
    private TimeSpan? cloudTimePlayed;

    /// <summary>The cloud may hold a better game that could not be read, so it must not be written to.</summary>
    private bool isCloudUnread;

    private static ISavedGameClient? SavedGames => App.Current.Service<IGameServices>().SavedGames;

    public static string Get(string key, string defaultValue = "") => GetInstance().TextOf(key) ?? defaultValue;

    /// <summary>Changes an entry in memory only.</summary>
    public static void Set(string key, string value)
    {
        var store = GetInstance();
        var wasComposed = store.composed.Remove(key);
        if (wasComposed || !store.m_Data.TryGetValue(key, out var stored) || stored != value)
        {
            store.m_Data[key] = value;
            store.m_Dirty = true;
            store.changedSinceCommit = true;
        }
    }

    public static SerializedData Serialize() => GetInstance().ToRecord();

    public static string SerializeToString() => GetInstance().ToText();

    public static byte[] SerializeToBytes() => Encoding.UTF8.GetBytes(SerializeToString());

    /// <summary>Replaces all entries. Malformed data throws a <see cref="JsonException"/> and changes nothing.</summary>
    public static void Deserialize(SerializedData data)
    {
        if (data.m_Keys.Count != data.m_Values.Count)
        {
            throw new JsonException("The keys and the values do not pair up.");
        }

        OrderedDictionary<string, string> entries = [];
        foreach (var (key, value) in data.m_Keys.Zip(data.m_Values))
        {
            entries[key ?? throw new JsonException("A key is null.")] = value ?? "";
        }

        GetInstance().m_Data = entries;
        GetInstance().composed.Clear();
    }

    public static void Deserialize(string text) => Deserialize(Json.Deserialize<SerializedData>(text));

    public static void Deserialize(byte[] bytes) => Deserialize(Encoding.UTF8.GetString(bytes));

    /// <summary>
    /// Reports stored text that cannot be read and keeps a copy of it in the data folder, since it will be replaced.
    /// </summary>
    public static void KeepUnreadable(string name, string text, Exception reason)
    {
        Debug.LogError($"SAV: CAN'T READ {name}: {reason.Message}");
        var bytes = Encoding.UTF8.GetBytes(text);
        var digest = Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 4);
        try
        {
            var copy = Path.Combine(App.Current.DataFolder, $"unreadable-{name}-{digest}.txt");
            AtomicFile.Write(copy, bytes);
            StorageProblems.Report(StorageProblemKind.UnreadableSave, copy);
        }
        catch (IOException e)
        {
            Debug.LogError($"SAV: CAN'T KEEP A COPY OF {name}: {e.Message}");
        }
    }

    private SerializedData ToRecord() => Snapshot()();

    private string ToText() => Json.Serialize(ToRecord());

    private void LogTimePlayed() => Debug.Log($"Total game time: {m_TotalTimePlayed}");

    public sealed class SerializedData
    {
        public List<string> m_Keys = [];
        public List<string> m_Values = [];
    }
}
