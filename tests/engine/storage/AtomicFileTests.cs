/*
 * Checks that an atomic write replaces links instead of following them, and that a failed one
 * cleans up after itself.
 */
namespace Ostrel.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Saved => Path.Combine(folder.Path, "shared", "game.save");

    private string Victim => Path.Combine(folder.Path, "victim.txt");

    [Theory]
    [InlineData("game.save.tmp", true)]
    [InlineData("game.save.tmp", false)]
    [InlineData("game.save", true)]
    public void AWriteNeverGoesThroughALink(string linkName, bool victimExists)
    {
        if (victimExists)
        {
            File.WriteAllText(Victim, "mine");
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Saved)!);
        // The link sits either at the temporary name or at the final one. Without a victim it
        // dangles, and a write through it would create the victim, which the null below rules out.
        File.CreateSymbolicLink(Path.Combine(folder.Path, "shared", linkName), Victim);

        AtomicFile.Write(Saved, "saved");

        Assert.Equal(victimExists ? "mine" : null, File.Exists(Victim) ? File.ReadAllText(Victim) : null);
        Assert.Null(new FileInfo(Saved).LinkTarget);
        Assert.Equal("saved", File.ReadAllText(Saved));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldStateAndNoTemporaryFile()
    {
        // Nothing can be renamed over a folder.
        Directory.CreateDirectory(Path.Combine(Saved, "in the way"));

        Assert.Throws<IOException>(() => AtomicFile.Write(Saved, "saved"));
        // The folder in the way is the single entry left, so the temporary file is gone.
        Assert.Equal([Saved], Directory.GetFileSystemEntries(Path.GetDirectoryName(Saved)!));
    }
}
