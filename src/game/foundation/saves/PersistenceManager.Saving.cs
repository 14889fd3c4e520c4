using System.Globalization;

namespace Ostrel;

public sealed partial class PersistenceManager
{
    private bool m_SaveInProgress;
    private Action? m_SaveCompleteCallback;
    private float m_LastSaveTime;

    /// <summary>An entry changed after the running cloud write took its bytes.</summary>
    private bool changedSinceCommit;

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
        client.Commit(game, SerializeToBytes(), m_TotalTimePlayed, $"Saved game at {Time.Now}", OnCommitted);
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
        var record = ToRecord();
        preferences.SetString(SAVE_GAME_NAME, () => Json.Serialize(record));
        preferences.SetString(TOTAL_TIME_PLAYED, m_TotalTimePlayed.Ticks.ToString(CultureInfo.InvariantCulture));
        preferences.Flush();
        m_Dirty = false;
        m_SaveInProgress = false;
        m_SaveCompleteCallback?.Invoke();
    }
}
