/*
 * Holds the player record in memory and keeps it in the save store as Base64 of UTF-8 JSON under
 * one key. LoadData reads and checks that text, falls back to a new player's record, fills the
 * level score map and applies the settings; SaveData goes the opposite way. The store is read from
 * memory, so PersistenceManager.Load must have filled it before Initialize runs.
 */
using System.Text;
using System.Text.Json;

namespace Ostrel;

/// <summary>Owns the player record: settings, progress and the login streak. Every change is saved at once.</summary>
public sealed partial class DataController : MonoSingleton<DataController>
{
    public const string STORAGE_KEY = "qzd";

    /// <summary>
    /// Best seconds by level name. This map is the working copy: SaveData rebuilds the record's
    /// list from it, so a change made only to that list is lost at the next save.
    /// </summary>
    private readonly OrderedDictionary<string, int> levelScores = [];
    private PlayerData playerData = new();

    /// <summary>The app started without a stored record.</summary>
    public static ref bool IsFirstSession => ref Singleton<State>.Instance.IsFirstSession;

    private static PlayerData Data => GetInstance().playerData;

    /// <summary>Loads the record from the save store and applies its settings.</summary>
    public static void Initialize() => GetInstance().LoadData();

    public static void SaveData()
    {
        var bestTimes = GetInstance().levelScores;
        Data.levelScores = [.. bestTimes.Select(best => new LevelScore { levelName = best.Key, seconds = best.Value })];
        // Set marks the store as changed only if the text differs, so saving an unchanged record
        // normally writes nothing.
        PersistenceManager.Set(STORAGE_KEY, Convert.ToBase64String(Encoding.UTF8.GetBytes(Json.Serialize(Data))));
        PersistenceManager.Save();
    }

    private static void Store<T>(out T field, T value)
    {
        // The assignment must come first, because SaveData serializes the whole record as it
        // stands.
        field = value;
        SaveData();
    }

    /// <summary>
    /// Null stands for both an absent and an unreadable record; LoadData starts a new player in
    /// either case, but unreadable text is kept aside first.
    /// </summary>
    private static PlayerData? ReadStoredRecord()
    {
        var text = PersistenceManager.Get(STORAGE_KEY);
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            var record = Json.Deserialize<PlayerData>(Encoding.UTF8.GetString(Convert.FromBase64String(text)));
            // Thrown inside the try on purpose: the catch below then treats an impossible value
            // like broken Base64.
            return IsSound(record) ? record : throw new FormatException("The record holds an impossible value.");
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            PersistenceManager.KeepUnreadable(STORAGE_KEY, text, e);
            return null;
        }
    }

    private static bool IsSound(PlayerData record) =>
        record.levelScores.All(best => best is not null)
        && IsTime(record.lastLoginTime) && IsTime(record.lastEnergyPurchase) && IsTime(record.energyRefillTime);

    /// <summary>A volume that is not a number would reach the mixer and the sliders; a new player's full volume replaces it.</summary>
    private static float VolumeOrFull(float volume, string name)
    {
        if (float.IsFinite(volume))
        {
            return volume;
        }

        Debug.LogError($"The stored {name} volume {volume} is not a number; it is set to full.");
        return 1;
    }

    /// <summary>
    /// The range that DateTime accepts; ticks outside it would throw when turned into a date.
    /// </summary>
    private static bool IsTime(long ticks) => ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;

    private void LoadData()
    {
        var stored = ReadStoredRecord();
        playerData = stored ?? PlayerData.ForNewPlayer();
        levelScores.Clear();
        foreach (var best in playerData.levelScores)
        {
            // If a level name occurs twice, the later entry wins: 40 and then 35 seconds leaves
            // 35.
            levelScores[best.levelName] = best.seconds;
        }

        if (stored is null)
        {
            IsFirstSession = true;
        }
        else
        {
            // stored and playerData are the same object here, so a replaced volume also reaches
            // the next save.
            stored.soundVolume = VolumeOrFull(stored.soundVolume, "sound");
            stored.musicVolume = VolumeOrFull(stored.musicVolume, "music");
            AudioController.LinearEffectsVolume = stored.soundVolume;
            AudioController.LinearMusicVolume = stored.musicVolume;
            UpdateLoginStreak();
        }

        UseBatterySaveMode = playerData.isBatterySaveMode;
        AllowAnalytics = playerData.allowAnalytics;
    }

    private sealed class State
    {
        /// <summary>
        /// Must be a field, since the outer IsFirstSession returns a reference to it.
        /// </summary>
        public bool IsFirstSession;
    }
}
