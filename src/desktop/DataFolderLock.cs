namespace Ostrel.Desktop;

/// <summary>
/// Keeps a second copy of the game from writing over this one's saves. The system lifts it when the process ends.
/// </summary>
internal static class DataFolderLock
{
    /// <summary>Gives nothing when another process holds the folder.</summary>
    public static IDisposable? TryTake(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, "running.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
