namespace Ostrel.Desktop;

/// <summary>
/// Keeps a second copy of the game from writing over this one's saves. The lock belongs to the open file, not to the file
/// being there, so the system lifts it when the process ends, and a lock file left by an earlier start means nothing.
/// </summary>
internal static class DataFolderLock
{
    private const string FileName = "running.lock";

    // How each system says that another process has the file locked.
    private const int WouldBlockOnLinux = 11, WouldBlockOnMac = 35, SharingViolation = unchecked((int)0x80070020);

    /// <summary>
    /// Gives nothing when another process holds the folder. A folder that cannot be written is taken as well as it can be,
    /// and the game then tells the player that progress is not being saved.
    /// </summary>
    public static IDisposable? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return LockInsteadOfLink(path);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return TakeReadOnly(path);
        }
    }

    /// <summary>A read-only folder may still hold the lock file of an earlier start, and a file open for reading locks.</summary>
    private static IDisposable? TakeReadOnly(string path)
    {
        try
        {
            return OutsideFile.OpenLocked(path, FileAccess.Read);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a lock file of its own, which a link is not, no copy of the game can write anything here, so there is
            // nothing to keep apart.
            return Disposable.Empty;
        }
    }

    /// <summary>
    /// A link in place of the lock file would have the lock made or taken wherever it points. The file holds nothing, so
    /// the link is removed and the lock file made in its place, as at a first start.
    /// </summary>
    private static FileStream LockInsteadOfLink(string path)
    {
        try
        {
            return OutsideFile.OpenLocked(path, FileAccess.ReadWrite);
        }
        catch (UnreadableFileException) when (new FileInfo(path).LinkTarget is not null)
        {
            File.Delete(path);
            return OutsideFile.OpenLocked(path, FileAccess.ReadWrite);
        }
    }

    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is WouldBlockOnLinux or WouldBlockOnMac or SharingViolation;
}
