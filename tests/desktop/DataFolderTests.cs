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

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ALinkInPlaceOfTheLockFileLeadsNowhere(bool targetExists, bool isReadOnly)
    {
        var (data, elsewhere) = (Path.Combine(folder.Path, "data"), Path.Combine(folder.Path, "elsewhere"));
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "victim.txt");
        if (targetExists)
        {
            File.WriteAllText(target, "not the game");
        }

        using var disk = isReadOnly ? new SmallDisk(data) : null;
        var link = Path.Combine(data, "running.lock");
        File.CreateSymbolicLink(link, target);
        disk?.MakeReadOnly();

        using (var taken = DataFolderLock.TryTake(data))
        {
            Assert.NotNull(taken);

            // Neither made nor locked: a lock there would keep out whoever uses that file.
            Assert.Equal(targetExists, File.Exists(target));
            if (targetExists)
            {
                using var other = new FileStream(target, FileMode.Open, FileAccess.Read, FileShare.None);
                Assert.Equal("not the game", new StreamReader(other).ReadToEnd());
            }

            // A writable folder gets a lock file of its own in place of the link, and with it a true lock.
            using var second = DataFolderLock.TryTake(data);
            Assert.Equal(isReadOnly, second is not null);
            Assert.Equal(isReadOnly, new FileInfo(link).LinkTarget is not null);
        }

        Assert.Equal(targetExists ? 1 : 0, Directory.GetFileSystemEntries(elsewhere).Length);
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
