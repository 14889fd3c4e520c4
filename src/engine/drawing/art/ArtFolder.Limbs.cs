using System.Xml;
using System.Xml.Linq;

namespace Ostrel.Engine;

public sealed partial class ArtFolder
{
    private const string RootLimb = "root";

    private HashSet<string>? animatedLimbs;

    /// <summary>
    /// Limb names that the rig cannot match up, one message a fault. Posing skips a name that it does not find, so a
    /// misspelt limb stays still and a misspelt key moves nothing, and neither would be noticed otherwise.
    /// </summary>
    public IEnumerable<LimbWarning> LimbWarnings(ArtFile picture)
    {
        XElement document;
        try
        {
            document = SvgComposer.Compose(this, picture);
        }
        catch (Exception exception) when (exception is InvalidDataException or XmlException or FormatException)
        {
            // The baker reports a picture that cannot be composed.
            yield break;
        }

        var limbs = document.Descendants().Select(e => e.Words("data-part").FirstOrDefault()).OfType<string>().ToHashSet();
        foreach (var limb in limbs.Where(limb => limb != RootLimb && !AnimatedLimbs().Contains(limb)).Order())
        {
            yield return new LimbWarning(picture.Path, limb, "no clip moves this limb: is its name misspelt?");
        }

        // Shared clips move the limbs of many kinds of picture, so only a picture's own clips must find all of theirs.
        foreach (var clip in CellPlan.ClipNames(document).Where(name => picture.Find(name, clip: true) is not null))
        {
            var lacking = picture.Find(clip, clip: true)!.Elements().SelectMany(key => key.Words("part"))
                .Where(limb => limb != RootLimb && !limbs.Contains(limb)).Distinct();
            foreach (var limb in lacking)
            {
                var fault = $"the clip '{clip}' moves it, but the picture has no limb of that name";
                yield return new LimbWarning(picture.Path, limb, fault);
            }
        }
    }

    /// <summary>The limbs that some clip, anywhere in the art, moves.</summary>
    private HashSet<string> AnimatedLimbs() => animatedLimbs ??=
    [
        .. shared.Concat(Pictures).SelectMany(file => file.Root.Descendants())
            .Where(element => element.Name.LocalName == "clip")
            .SelectMany(clip => clip.Elements().SelectMany(key => key.Words("part"))),
    ];
}

/// <summary>A limb name in a picture that the rig cannot match up.</summary>
public sealed record LimbWarning(string Path, string Limb, string Fault)
{
    public override string ToString() => $"{Path}: limb '{Limb}': {Fault}";
}
