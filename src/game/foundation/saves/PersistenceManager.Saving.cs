using System.Globalization;
using System.Text;

namespace Ostrel;

public sealed partial class PersistenceManager
{
    private bool m_SaveInProgress;
    private Action? m_SaveCompleteCallback;
    private float m_LastSaveTime;

    /// <summary>An entry changed after the running cloud write took its bytes.</summary>
    private bool changedSinceCommit;

    /// <summary>The entries whose text is composed when it is first read or written, which may be on the disk's thread.</summary>
    private readonly Dictionary<string, Lazy<string>> composed = [];

    /// <summary>
    /// Changes an entry in memory to a text that is composed later, behind the frame. <paramref name="compose"/> must read
    /// only what was copied for it, never an object that the game goes on changing.
    /// </summary>
    public static void Set(string key, Func<string> compose)
    {
        var store = GetInstance();
        store.m_Data[key] = store.m_Data.GetValueOrDefault(key, "");
        store.composed[key] = new Lazy<string>(compose);
        store.m_Dirty = true;
        store.changedSinceCommit = true;
    }

    /// <summary>Writes the store if it has changes; without changes the callback is not called.</summary>
    public static void Save(Action? saveCompleteCallback = null)
    {
        var store = GetInstance();
        store.m_SaveCompleteCallback = saveCompleteCallback;
        if (store.m_Dirty || App.Current.Preferences.LastWriteFailed)
        {
            store.Write();
        }
    }

    protected override void Teardown()
    {
        // A cloud write takes a few frames, and there will be no more of them.
        if (m_SaveInProgress)
        {
            m_SaveCompleteCallback = null;
            WriteLocally();
        }

        base.Teardown();
    }

    private void Write()
    {
        AddPlayTime();
        if (IsDestroyed)
        {
            WriteLocally();
        }
        else if (m_SaveInProgress)
        {
            Debug.LogWarning("Save in progress, skipping..");
            m_SaveCompleteCallback?.Invoke();
        }
        else if (isCloudUnread || SavedGames is not { } client)
        {
            Debug.LogWarning("The saved-game client is not available.");
            WriteLocally();
        }
        else
        {
            Debug.Log("Saving to the cloud..");
            m_SaveInProgress = true;
            client.Open(SAVE_GAME_NAME, game => OnOpenedForSave(client, game));
        }
    }

    private string? TextOf(string key) =>
        composed.TryGetValue(key, out var text) ? text.Value : m_Data.GetValueOrDefault(key);

    /// <summary>The entries as they are now; the record is made, and the texts still owed are composed, when it is called.</summary>
    private Func<SerializedData> Snapshot()
    {
        var keys = m_Data.Keys.ToList();
        var values = m_Data.Select(entry => composed.GetValueOrDefault(entry.Key) ?? new Lazy<string>(entry.Value)).ToList();
        return () => new SerializedData { m_Keys = keys, m_Values = values.ConvertAll(value => value.Value) };
    }

    private void AddPlayTime()
    {
        var now = Time.Unscaled;
        m_TotalTimePlayed = Plus(m_TotalTimePlayed, TimeSpan.FromSeconds((long)(now - m_LastSaveTime)));
        m_LastSaveTime = now;
    }

    /// <summary>Adds a positive span, stopping at the largest one rather than overflowing.</summary>
    private static TimeSpan Plus(TimeSpan played, TimeSpan more) =>
        played > TimeSpan.MaxValue - more ? TimeSpan.MaxValue : played + more;

    private void OnOpenedForSave(ISavedGameClient client, SavedGameInfo? game)
    {
        if (game is null)
        {
            Debug.LogWarning("Save game metadata not found.");
            WriteLocally();
            return;
        }

        Debug.Log("SavedGameOpenedForSave.");
        LogTimePlayed();
        Debug.Log("Committing the cloud save game..");
        changedSinceCommit = false;
        cloudTimePlayed = m_TotalTimePlayed;
        var (record, played, description) = (Snapshot(), m_TotalTimePlayed, $"Saved game at {Time.Now}");
        App.Current.Disk.Run(
            () => Encoding.UTF8.GetBytes(Json.Serialize(record())),
            bytes => client.Commit(game, bytes, played, description, OnCommitted));
    }

    private void OnCommitted(bool success)
    {
        if (!success)
        {
            Debug.LogWarning("Cloud save is not available.");
            WriteLocally();
            return;
        }

        Debug.Log("Cloud save complete.");
        m_SaveInProgress = false;
        m_SaveCompleteCallback?.Invoke();
        if (changedSinceCommit && !m_SaveInProgress)
        {
            Write();
        }
    }

    private void WriteLocally()
    {
        // The cloud wins a tie at the next start, and within one second of its last write the play times are tied.
        if (m_TotalTimePlayed == cloudTimePlayed)
        {
            m_TotalTimePlayed = Plus(m_TotalTimePlayed, new TimeSpan(ticks: 1));
        }

        Debug.Log("Saving to local storage.");
        LogTimePlayed();
        var preferences = App.Current.Preferences;
        var record = Snapshot();
        preferences.SetString(SAVE_GAME_NAME, () => Json.Serialize(record()));
        preferences.SetString(TOTAL_TIME_PLAYED, m_TotalTimePlayed.Ticks.ToString(CultureInfo.InvariantCulture));
        preferences.Flush();
        m_Dirty = false;
        m_SaveInProgress = false;
        m_SaveCompleteCallback?.Invoke();
    }
}
