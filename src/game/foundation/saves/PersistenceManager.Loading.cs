using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ostrel;

public sealed partial class PersistenceManager
{
    /// <summary>Reads the preferences, then takes the cloud copy unless its play time is shorter. Calls back once.</summary>
    public static void Load(Action? loadCompleteCallback = null)
    {
        var store = GetInstance();
        store.LoadLocal();
        store.LoadCloud(loadCompleteCallback ?? (() => { }));
    }

    private static bool TryDeserialize(string source, string text)
    {
        try
        {
            Deserialize(text);
            return true;
        }
        catch (JsonException e)
        {
            KeepUnreadable(source, text, e);
            return false;
        }
    }

    private void LoadLocal()
    {
        Debug.Log("Loading from local storage..");
        var preferences = App.Current.Preferences;
        var ticksText = preferences.GetString(TOTAL_TIME_PLAYED, "0");
        if (!long.TryParse(ticksText, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks))
        {
            Debug.LogError($"SAV: CAN'T READ THE PLAY TIME: {ticksText}");
        }

        m_TotalTimePlayed = new TimeSpan(ticks);
        LogTimePlayed();

        var text = preferences.GetString(SAVE_GAME_NAME, "");
        if (text.Length == 0)
        {
            Debug.LogWarning("No local save game data found.");
            return;
        }

        Debug.Log("Local save game data found.");
        if (!TryDeserialize("local-game", text))
        {
            // With nothing to show for it, the local play time must not win over the cloud copy.
            m_TotalTimePlayed = TimeSpan.Zero;
        }
    }

    private void LoadCloud(Action done)
    {
        Debug.Log("Trying to load cloud save game data..");
        if (SavedGames is not { } client)
        {
            Debug.LogWarning("The saved-game client is not available.");
            done();
            return;
        }

        Debug.Log("Opening the cloud save game..");
        client.Open(SAVE_GAME_NAME, game => OnOpenedForLoad(client, game, done));
    }

    private void OnOpenedForLoad(ISavedGameClient client, SavedGameInfo? game, Action done)
    {
        if (game is null)
        {
            Debug.LogWarning("Save game metadata not found.");
            GiveUpOnCloud();
            done();
            return;
        }

        Debug.Log("Save game opened.");
        if (game.TotalTimePlayed < m_TotalTimePlayed)
        {
            Debug.LogWarning("Local save game file is newer than cloud save, keeping it.");
            done();
            return;
        }

        Debug.Log("Reading the cloud save game..");
        client.Read(game, data =>
        {
            TakeCloudCopy(game, data);
            done();
        });
    }

    private void GiveUpOnCloud()
    {
        isCloudUnread = true;
        StorageProblems.Report(StorageProblemKind.UnreadableCloud, AppSettings.Current.sharedFolder);
    }

    private void TakeCloudCopy(SavedGameInfo game, byte[]? data)
    {
        if (data is null)
        {
            Debug.LogWarning("The cloud save game could not be read.");
            GiveUpOnCloud();
            return;
        }

        if (data.Length == 0)
        {
            Debug.LogWarning("Save game data is empty.");
        }
        else
        {
            Debug.Log("Data found.");
            if (TryDeserialize("cloud-game", Encoding.UTF8.GetString(data)))
            {
                cloudTimePlayed = game.TotalTimePlayed;
            }
        }

        m_TotalTimePlayed = game.TotalTimePlayed;
        LogTimePlayed();
    }
}
