/*
 * Keeps each saved game as a JSON file in the player's sub-folder. Open and Read both go through
 * ReadLongest, which parses the files whose names begin with the game's name and picks the one
 * with the most play time; neither remembers what the other found. Commit writes to the plain name
 * only.
 */
using System.Text.Json;

namespace Ostrel.Desktop;

/// <summary>A player's saved games in the shared folder. Data and play time share one file, so they cannot come apart.</summary>
internal sealed class FolderSavedGames(App app, SharedFolder folder, string userId) : ISavedGameClient
{
    private const string Extension = ".save";

    public void Open(string name, Action<SavedGameInfo?> done) =>
        app.TryOnDisk("open the saved game", () => new SavedGameInfo(name, new TimeSpan(ReadLongest(name).playedTicks)), done);

    public void Read(SavedGameInfo game, Action<byte[]?> done) =>
        app.TryOnDisk("read the saved game", () => ReadLongest(game.Name).data, done);

    public void Commit(SavedGameInfo game, byte[] data, TimeSpan playedTime, string description, Action<bool> done)
    {
        var file = new SaveFile { playedTicks = playedTime.Ticks, description = description, data = data };
        var fileName = SharedFolder.SafeName(game.Name) + Extension;
        app.TryOnDisk("write the saved game", () => folder.Write(userId, fileName, file), done);
    }

    private static SaveFile ReadFile(string path)
    {
        try
        {
            return Json.Deserialize<SaveFile>(OutsideFile.ReadText(path, OutsideFile.SaveLimit));
        }
        catch (JsonException e)
        {
            // Names the place where the damaged file is kept. The exception ends the whole search,
            // so an intact copy beside it is not used in this attempt.
            throw new IOException($"{e.Message} The file is kept as {AtomicFile.SetAside(path)}", e);
        }
    }

    /// <summary>Syncing programs keep conflicting versions under longer names. On a tie the plain name wins.</summary>
    private SaveFile ReadLongest(string name) =>
        Directory.GetFiles(folder.FolderOf(userId), $"{SharedFolder.SafeName(name)}*{Extension}")
            .OrderBy(path => path.Length)
            .Select(ReadFile)
            .MaxBy(file => file.playedTicks) ?? new SaveFile();

    /// <summary>
    /// The defaults describe a game that was never saved: with no matching file, callers get zero
    /// play time and empty data, not null.
    /// </summary>
    private sealed class SaveFile
    {
        public long playedTicks;
        public string description = "";
        public byte[] data = [];
    }
}
