namespace Ostrel.Engine;

/// <summary>The files shipped with the game, named by their path in the content folder. No name reaches outside it.</summary>
public sealed class Resources(string folder)
{
    private readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    /// <summary>The full path of a resource that exists.</summary>
    public string? PathOf(string name) => Resolve(name) is { } path && File.Exists(path) ? path : null;

    public string? TryReadText(string name) => PathOf(name) is { } path ? File.ReadAllText(path) : null;

    public string ReadText(string name) => TryReadText(name) ?? throw new FileNotFoundException($"There is no resource {name}.");

    /// <summary>The names of the matching resources in a folder and below it, in ordinal order.</summary>
    public IReadOnlyList<string> List(string folder, string pattern) =>
        Resolve(folder) is { } path && Directory.Exists(path)
            ? [.. Directory.EnumerateFiles(path, pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)]
            : [];

    private string? Resolve(string name)
    {
        if (name.Contains('\0'))
        {
            return null;
        }

        var path = Path.GetFullPath(name, root);
        return path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
