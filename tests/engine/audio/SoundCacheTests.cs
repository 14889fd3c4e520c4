/*
 * Damages the cached file of one clip and checks that a second library, opened on the same folder,
 * returns the same samples and restores the file.
 */
using System.Diagnostics;

namespace Ostrel.Tests;

/// <summary>A clip in the sound cache that is no regular file, or that is longer than the clip, is made again.</summary>
public sealed class SoundCacheTests : IDisposable
{
    private readonly TempFolder cache = new();
    private readonly Resources resources = new(Folders.Content);

    public void Dispose() => cache.Dispose();

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to an endless device")]
    [InlineData("more samples than the clip has")]
    public async Task ACraftedClipIsMadeAgain(string damage)
    {
        var library = new SoundLibrary(resources, cache.Path);
        // The shortest clip keeps the work small. Only reading its samples writes to the cache:
        // the lengths of the other clips were looked up too, yet a single file is expected below.
        var name = library.Names.MinBy(name => library.Find(name)!.Length)!;
        var samples = library.Find(name)!.Samples;
        var path = Assert.Single(Directory.GetFiles(Path.Combine(cache.Path, "sound")));
        var original = File.ReadAllBytes(path);
        // The path has to be free, since neither mkfifo nor a symbolic link replaces an existing
        // file.
        File.Delete(path);
        switch (damage)
        {
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.WriteAllBytes(path, [.. original, .. original]);
                break;
        }

        // A reader that waits on a pipe would wait for ever.
        var again = await Task.Run(() => new SoundLibrary(resources, cache.Path).Find(name)!.Samples)
            .WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(samples, again);
        // Equal bytes show that the entry was rewritten, not just passed over.
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.Combine(cache.Path, "sound")))));
    }
}
