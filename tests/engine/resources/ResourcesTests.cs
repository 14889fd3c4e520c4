/*
 * Shows that neither absolute names nor parent steps can read or list beyond the content folder.
 */
namespace Ostrel.Tests;

public sealed class ResourcesTests
{
    [Fact]
    public void NoNameLeadsOutOfTheContentFolder()
    {
        using var folder = new TempFolder();
        // The name starts with the folder's own name, so comparing paths by prefix without a
        // separator would wrongly let it through.
        var secret = Path.Combine(folder.Path, "content-secret.txt");
        AtomicFile.Write(secret, "secret");
        AtomicFile.Write(Path.Combine(folder.Path, "content", "texts", "a.txt"), "a");
        var resources = new Resources(Path.Combine(folder.Path, "content"));

        Assert.Equal("a", resources.ReadText("texts/a.txt"));
        Assert.All(
            [secret, "../content-secret.txt", "texts/../../content-secret.txt"],
            name => Assert.Null(resources.TryReadText(name)));
        Assert.Empty(resources.List("..", "*"));
    }
}
