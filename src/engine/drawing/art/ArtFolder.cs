using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Ostrel.Engine;

/// <summary>The sources of all art, read into memory: the pictures and the palette, parts and clips that they share.</summary>
public sealed partial class ArtFolder
{
    private const string SharedFolder = "shared";

    private readonly List<ArtFile> shared;
    private readonly Dictionary<string, ArtFile> byName = [];
    private readonly string paletteText;

    private ArtFolder(string path)
    {
        var files = Directory.EnumerateFiles(path, "*.svg", SearchOption.AllDirectories)
            .Select(file => new ArtFile(Path.GetRelativePath(path, file).Replace('\\', '/'), File.ReadAllText(file)))
            .OrderBy(file => file.Path, StringComparer.Ordinal)
            .ToLookup(file => file.Atlas == SharedFolder);
        shared = [.. files[true]];
        Pictures = [.. files[false]];
        foreach (var picture in Pictures)
        {
            byName.TryAdd(picture.Name, picture);
        }

        paletteText = File.ReadAllText(Path.Combine(path, SharedFolder, "palette.json"));
        Palette = new Palette(paletteText);
    }

    public IReadOnlyList<ArtFile> Pictures { get; }

    internal Palette Palette { get; }

    public static ArtFolder In(string contentFolder) => new(Path.Combine(contentFolder, "art"));

    internal ArtFile Picture(string name) =>
        byName.GetValueOrDefault(name) ?? throw new InvalidDataException($"there is no picture '{name}'");

    /// <summary>Looks an id up in a file and then in the shared files. Clips have ids of their own.</summary>
    internal (ArtFile Owner, XElement Element) Find(ArtFile scope, string id, bool clip = false)
    {
        foreach (var file in shared.Prepend(scope))
        {
            if (file.Find(id, clip) is { } element)
            {
                return (file, element);
            }
        }

        throw new InvalidDataException($"there is no {(clip ? "clip" : "element")} '{id}'");
    }

    /// <summary>Every text that the look of these pictures can depend on, found without parsing any of them.</summary>
    internal IEnumerable<string> Inputs(IEnumerable<ArtFile> pictures)
    {
        List<ArtFile> files = [.. pictures, .. shared];
        for (var i = 0; i < files.Count; i++)
        {
            foreach (Match match in PictureReference().Matches(files[i].Text))
            {
                if (byName.TryGetValue(match.Groups[1].Value, out var other) && !files.Contains(other))
                {
                    files.Add(other);
                }
            }
        }

        return files.SelectMany(file => new[] { file.Path, file.Text }).Append(paletteText);
    }

    [GeneratedRegex("""href=["']([^"'#]+)\.svg""")]
    private static partial Regex PictureReference();
}
