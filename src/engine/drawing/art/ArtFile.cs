using System.Xml.Linq;

namespace Ostrel.Engine;

/// <summary>One SVG file of the art folder. <paramref name="Path"/> is relative to that folder, with forward slashes.</summary>
public sealed record ArtFile(string Path, string Text)
{
    private readonly Lazy<XElement> root = new(() => XElement.Parse(Text));

    /// <summary>The name of the file's sprite sheet.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The top-level folder, whose files share atlas pages.</summary>
    public string Atlas => Path.Contains('/') ? Path[..Path.IndexOf('/')] : "main";

    /// <summary>The files of one sub-folder are kept on one page. A file outside any is a group of its own.</summary>
    internal string PageGroup => Path.Count('/') > 1 ? Path[..Path.LastIndexOf('/')] : Path;

    internal XElement Root => root.Value;

    internal XElement? Find(string id, bool clip) =>
        Root.Descendants().FirstOrDefault(e => e.Text("id") == id && (e.Name.LocalName == "clip") == clip);
}
