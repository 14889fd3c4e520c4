namespace Ostrel.Tests;

/// <summary>The data folder: its lock belongs to the running game, not to a file, and it holds the cache too.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string LockFile => Path.Combine(folder.Path, "running.lock");

    [Fact]
    public void ALockFileLeftByAnEarlierStartIsTakenAndAHeldOneIsNot()
    {
        File.WriteAllText(LockFile, "");
        var first = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryTake(folder.Path));

        first.Dispose();
        using var next = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(next);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReadOnlyFolderIsTakenWithoutAFalseAlarm(bool hasOldLockFile)
    {
        using var disk = new SmallDisk(folder.Path);
        if (hasOldLockFile)
        {
            File.WriteAllText(LockFile, "");
        }

        disk.MakeReadOnly();
        using var taken = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(taken);

        // With a lock file to lock, it is still a true lock.
        using var second = DataFolderLock.TryTake(folder.Path);
        Assert.Equal(hasOldLockFile, second is null);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNoCrash()
    {
        File.WriteAllText(Path.Combine(folder.Path, "a file"), "");
        using var taken = DataFolderLock.TryTake(Path.Combine(folder.Path, "a file", "data"));
        Assert.NotNull(taken);
    }

    [Fact]
    public void TheCacheIsKeptInTheDataFolder()
    {
        var options = Desktop.Program.OptionsFor(folder.Path, verbose: false);
        Assert.StartsWith(folder.Path + Path.DirectorySeparatorChar, options.CacheFolder);
    }
}
