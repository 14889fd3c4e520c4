/*
 * Builds one document from a picture and the files it refers to. Copy recurses through the drawn
 * elements; on the way Borrow puts the target of a use in its place, and Resolve rewrites colours
 * and references, for which Define adds copies to the shared definitions. Each step carries a
 * Scope, which says where ids are looked up and which colours are swapped. Shading comes after
 * copying, when borrowed shapes are in place and swaps are applied, and the clips are added last.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using static Ostrel.Engine.SvgAttributes;

namespace Ostrel.Engine;

/// <summary>
/// Turns a picture into a self-contained document: copies in what it borrows, resolves palette colours and draws the shading.
/// The result, which still names its limbs and holds its clips, decides the baked pixels alone.
/// </summary>
internal sealed partial class SvgComposer
{
    private const int MaxNesting = 16;

    /// <summary>
    /// Copy skips these as children. Those that something refers to arrive through Define, and
    /// clips through Compose.
    /// </summary>
    private static readonly ImmutableHashSet<string> Definitions =
        ["defs", "clip", "linearGradient", "radialGradient", "clipPath", "mask", "filter", "pattern"];

    private readonly ArtFolder folder;
    private readonly XElement definitions = Element("defs");
    private int nextId;

    private SvgComposer(ArtFolder folder) => this.folder = folder;

    public static XElement Compose(ArtFolder folder, ArtFile picture)
    {
        if (folder.Picture(picture.Name) is var first && first != picture)
        {
            throw new InvalidDataException($"its name is taken by {first.Path}");
        }

        var composer = new SvgComposer(folder);
        var document = composer.Copy(picture.Root, new Scope(picture, [], 0));
        // The element itself is added, not a copy, so the clip paths that the expander adds next
        // land in the document too.
        document.AddFirst(composer.definitions);
        new ShapeExpander(folder.Palette, composer.definitions).Expand(document);

        // Only clips that some cell names are copied. They join after the expansion and are not
        // searched for shorthands.
        var clips = CellPlan.ClipNames(document).Select(name => folder.Find(picture, name, clip: true).Element).ToList();
        document.Add(clips.Select(clip => composer.Copy(clip, new Scope(picture, [], 0))));
        return document;
    }

    private XElement Copy(XElement source, Scope scope)
    {
        // Swaps on an element hold for its own attributes as well as its content.
        scope = scope.Swapping(source.Words("data-swap"));
        var isUse = source.Name.LocalName == "use";
        var copy = Element(isUse ? "g" : source.Name.LocalName);
        foreach (var attribute in source.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            var name = attribute.Name.LocalName;
            // Ids are dropped because an element borrowed twice would repeat them; Define gives
            // new ones where needed. A clip keeps its id, by which PosedCell finds it.
            var dropped = isUse && name is "href" or "x" or "y" || name == "id" && source.Name.LocalName != "clip";
            copy.SetAttributeValue(name, dropped ? null : Resolve(name, attribute.Value, scope));
        }

        if (isUse)
        {
            // The offset follows the element's own transform and so applies to the content first,
            // as SVG prescribes for use.
            var offset = FormattableString.Invariant($"translate({source.Number("x") ?? 0} {source.Number("y") ?? 0})");
            copy.SetAttributeValue("transform", $"{source.Text("transform")} {offset}".Trim());
            copy.Add(Borrow(source.Attributes().FirstOrDefault(a => a.Name.LocalName == "href")?.Value ?? "", scope));
        }

        copy.Add(source.Elements().Where(IsDrawn).Select(child => Copy(child, scope)));
        return copy;
    }

    /// <summary>
    /// Takes "#id" from the current file, "name.svg#id" from another, or "name.svg" as a whole
    /// picture. The target is copied with the file it was found in as scope, so that its own
    /// references resolve there.
    /// </summary>
    private XElement Borrow(string href, Scope scope)
    {
        var words = href.Split('#', 2);
        var file = words[0] == "" ? scope.File : folder.Picture(Path.GetFileNameWithoutExtension(words[0]));
        if (words.Length == 2)
        {
            var (owner, element) = folder.Find(file, words[1]);
            return Copy(element, scope.Entering(owner));
        }

        var whole = Copy(file.Root, scope.Entering(file));
        whole.Name = SvgNamespace + "g";
        whole.Attributes().Where(a => a.Name.LocalName is "width" or "height" or "viewBox").Remove();
        // Of a borrowed sheet only the first drawing is kept; the others would lie on top of it.
        whole.Elements().Where(child => child.Text("data-cell") is not null).Skip(1).Remove();
        return whole;
    }

    private string Resolve(string attribute, string value, Scope scope)
    {
        // The shading needs the material's name to derive lighter and darker tones, so it is
        // swapped here but not yet turned into a colour.
        if (attribute == "data-cel")
        {
            return scope.Swap(value);
        }

        if (attribute == "href" && value.StartsWith('#'))
        {
            return "#" + Define(value[1..], scope);
        }

        value = UrlReference().Replace(value, match => $"url(#{Define(match.Groups[1].Value, scope)})");
        return PaletteReference().Replace(value, match => folder.Palette.Resolve(scope.Swap(match.Groups[1].Value)));
    }

    // Each reference gets its own copy under a new id: ids of different files may clash, and the colours depend on the swaps.
    private string Define(string id, Scope scope)
    {
        var (owner, element) = folder.Find(scope.File, id);
        var copy = Copy(element, scope.Entering(owner));
        var newId = $"d{nextId++}";
        copy.SetAttributeValue("id", newId);
        definitions.Add(copy);
        return newId;
    }

    private static bool IsDrawn(XElement element) => !Definitions.Contains(element.Name.LocalName);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();

    [GeneratedRegex(@"@(\w+(?:\.\w+)?)")]
    private static partial Regex PaletteReference();

    /// <summary>The file whose ids are in reach, and the colour swaps in force.</summary>
    private sealed record Scope(ArtFile File, ImmutableDictionary<string, string> Swaps, int Nesting)
    {
        /// <summary>
        /// Circular references are noticed only by their depth, so an honest chain of more than 16
        /// references fails as well.
        /// </summary>
        public Scope Entering(ArtFile file) => Nesting < MaxNesting
            ? this with { File = file, Nesting = Nesting + 1 }
            : throw new InvalidDataException("an element refers to itself");

        /// <summary>
        /// Targets pass through the swaps already in force: where moss is swapped for bark,
        /// "leaf:moss" makes leaf bark too. A new swap for the same material replaces the outer
        /// one.
        /// </summary>
        public Scope Swapping(string[] swaps) => this with
        {
            Swaps = Swaps.SetItems(swaps.Select(s => s.Split(':')).Select(pair => KeyValuePair.Create(pair[0], Swap(pair[^1])))),
        };

        /// <summary>
        /// Only the material is exchanged and the tone stays: with moss swapped for bark,
        /// "moss.dark" becomes "bark.dark".
        /// </summary>
        public string Swap(string colour)
        {
            var material = colour.Split('.')[0];
            return Swaps.GetValueOrDefault(material, material) + colour[material.Length..];
        }
    }
}
