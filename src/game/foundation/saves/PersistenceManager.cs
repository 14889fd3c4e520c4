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

    /// <summary>Keys that the text last read held twice, with different values.</summary>
    private HashSet<string> clashingKeys = [];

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

    /// <summary>
    /// Replaces all entries. Malformed data throws a <see cref="JsonException"/> and changes nothing. The store never
    /// writes a key twice; of a key that is there twice all the same, the last value that is not empty is taken.
    /// </summary>
    public static void Deserialize(SerializedData data)
    {
        if (data.m_Keys.Count != data.m_Values.Count)
        {
            throw new JsonException("The keys and the values do not pair up.");
        }

        OrderedDictionary<string, string> entries = [];
        HashSet<string> clashes = [];
        foreach (var (key, value) in data.m_Keys.Zip(data.m_Values))
        {
            var text = value ?? "";
            if (entries.TryGetValue(key ?? throw new JsonException("A key is null."), out var earlier) && earlier != text)
            {
                clashes.Add(key);
                text = text == "" ? earlier : text;
            }

            entries[key] = text;
        }

        var store = GetInstance();
        (store.m_Data, store.clashingKeys) = (entries, clashes);
        store.composed.Clear();
    }

    public static void Deserialize(string text) => Deserialize(Json.Deserialize<SerializedData>(text));

    public static void Deserialize(byte[] bytes) => Deserialize(Encoding.UTF8.GetString(bytes));

    /// <summary>
    /// Reports stored text that cannot be read and keeps a copy of it in the data folder, since it will be replaced.
    /// </summary>
    public static void KeepUnreadable(string name, string text, Exception reason)
    {
        Debug.LogError($"SAV: CAN'T READ {name}: {reason.Message}");
        KeepCopy($"unreadable-{name}", text, StorageProblemKind.UnreadableSave);
    }

    /// <summary>Writes text that is about to be replaced to a file of the data folder, and tells the player where.</summary>
    /// <param name="name">The start of the file's name; a digest of the text follows, so one text is kept once.</param>
    private static void KeepCopy(string name, string text, StorageProblemKind kind)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var digest = Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 4);
        try
        {
            var copy = Path.Combine(App.Current.DataFolder, $"{name}-{digest}.txt");
            AtomicFile.Write(copy, bytes);
            StorageProblems.Report(kind, copy);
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
