using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ostrel;

public sealed partial class PersistenceManager
{
    /// <summary>A hundred years: a longer play time was never counted, and adding to it could overflow.</summary>
    private static readonly TimeSpan LongestPlayTime = TimeSpan.FromDays(36_525);

    /// <summary>The local game as it was read, while it may still lose to the cloud copy; null when there was none.</summary>
    private string? localText;

    /// <summary>The local play time could not be read, so it cannot tell whether the local game is the newer one.</summary>
    private bool isLocalTimeUnread;

    /// <summary>The game whose entries the store took, as it was read.</summary>
    private string? chosenText;

    /// <summary>Reads the preferences, then takes the cloud copy unless its play time is shorter. Calls back once.</summary>
    public static void Load(Action? loadCompleteCallback = null)
    {
        var store = GetInstance();
        store.LoadLocal();
        store.LoadCloud(() =>
        {
            store.CheckForLostEntries();
            (store.localText, store.chosenText) = (null, null);
            loadCompleteCallback?.Invoke();
        });
    }

    private static bool IsPlayTime(TimeSpan played) => played >= TimeSpan.Zero && played <= LongestPlayTime;

    private static bool TryDeserialize(string source, string text)
    {
        try
        {
            Deserialize(text);
            GetInstance().chosenText = text;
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
        var isRead = long.TryParse(ticksText, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks);
        isLocalTimeUnread = !isRead || !IsPlayTime(new TimeSpan(ticks));
        if (isLocalTimeUnread)
        {
            Debug.LogError($"SAV: CAN'T READ THE PLAY TIME: {ticksText}");
            ticks = 0;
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
        if (TryDeserialize("local-game", text))
        {
            localText = text;
        }
        else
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
        var isCloudTimeRead = IsPlayTime(game.TotalTimePlayed);
        if (localText is not null && !isCloudTimeRead)
        {
            Debug.LogError($"SAV: CAN'T READ THE CLOUD PLAY TIME: {game.TotalTimePlayed.Ticks}");
            client.Read(game, data =>
            {
                KeepUnchosen("cloud-game", data);
                done();
            });
            return;
        }

        if (isCloudTimeRead && !isLocalTimeUnread && game.TotalTimePlayed < m_TotalTimePlayed)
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

        var played = IsPlayTime(game.TotalTimePlayed) ? game.TotalTimePlayed : TimeSpan.Zero;
        if (data.Length == 0)
        {
            Debug.LogWarning("Save game data is empty.");
        }
        else
        {
            Debug.Log("Data found.");
            if (TryDeserialize("cloud-game", Encoding.UTF8.GetString(data)))
            {
                cloudTimePlayed = played;

                // Without its play time, nobody can say that the local game had less progress than this one. Once it is
                // kept, a play time of zero lets it lose the same choice at later starts without asking again.
                if (isLocalTimeUnread && localText is not null)
                {
                    KeepUnchosen("local-game", localText);
                    App.Current.Preferences.SetString(TOTAL_TIME_PLAYED, "0");
                    App.Current.Preferences.Flush();
                }
            }
        }

        m_TotalTimePlayed = played;
        LogTimePlayed();
    }

    /// <summary>
    /// Keeps the copy that lost a choice which could not compare the play times, since it may hold the newer progress.
    /// </summary>
    private static void KeepUnchosen(string name, string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            KeepCopy($"set-aside-{name}", text, StorageProblemKind.UndecidedCopies);
        }
    }

    private static void KeepUnchosen(string name, byte[]? data)
    {
        if (data is { Length: > 0 })
        {
            KeepUnchosen(name, Encoding.UTF8.GetString(data));
        }
    }
}
