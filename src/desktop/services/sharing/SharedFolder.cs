using System.Collections.Concurrent;

namespace Ostrel.Desktop;

/// <summary>The folder that players share. Each has a sub-folder, named by the user id, and writes only there.</summary>
internal sealed class SharedFolder(string root)
{
    private const int MaxNameLength = 24;

    /// <summary>Player folders that are links, found by the disk work and not yet told: they are left alone.</summary>
    public ConcurrentQueue<string> Refused { get; } = new();

    /// <summary>A text cut down to what is safe both as a file name and in a label.</summary>
    public static string SafeName(string text) =>
        string.Concat(text.Where(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_').Take(MaxNameLength)).Trim();

    public IEnumerable<string> UserIds() =>
        Directory.EnumerateDirectories(Root()).Select(path => Path.GetFileName(path)).Where(IsUserId).Where(IsInPlace);

    public string FolderOf(string userId)
    {
        var folder = IsUserId(userId) ? Path.Combine(Root(), userId) : throw new IOException($"\"{userId}\" is not a player.");
        return IsLink(folder) ? throw Refuse(folder) : folder;
    }

    /// <summary>Null when the file is missing or unreadable: one player's damaged file must not spoil things for all.</summary>
    public T? Read<T>(string userId, string file) where T : class => DiskWork.Attempt(() =>
        Json.Deserialize<T>(OutsideFile.ReadText(Path.Combine(FolderOf(userId), file), OutsideFile.DocumentLimit))).Result;

    public void Write<T>(string userId, string file, T record) =>
        AtomicFile.Write(Path.Combine(FolderOf(userId), file), Json.Serialize(record));

    private static bool IsUserId(string text) => !string.IsNullOrEmpty(text) && text == SafeName(text);

    // A player's name holds no separator, so only a link can lead out of the shared folder.
    private static bool IsLink(string folder) => new DirectoryInfo(folder).LinkTarget is not null;

    private bool IsInPlace(string userId)
    {
        var folder = Path.Combine(root, userId);
        if (IsLink(folder))
        {
            Refuse(folder);
            return false;
        }

        return true;
    }

    private IOException Refuse(string folder)
    {
        Refused.Enqueue(folder);
        return new IOException($"{folder} is a link, and a player's folder must be in the shared folder itself.");
    }

    // Never made here: a drive that is not mounted must look unreachable, not like a new, empty cloud.
    private string Root() => Directory.Exists(root) ? root : throw new DirectoryNotFoundException($"There is no folder {root}.");
}
