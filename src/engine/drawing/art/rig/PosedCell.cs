/*
 * Turns a composed document into the picture of a single cell. Pose works on a copy, takes the
 * clips out, keeps the cell's drawing, samples the clips into one LimbPose per limb name and
 * writes these into the limbs' attributes. The root pose moves the whole picture, but its opacity
 * and flash are only handed back to the caller.
 */
using System.Xml.Linq;
using static Ostrel.Engine.SvgAttributes;

namespace Ostrel.Engine;

/// <summary>The plain SVG of one cell, and the pose of its root, whose opacity and flash apply after the outline.</summary>
internal sealed record PosedCell(XElement Document, LimbPose Root)
{
    private const string RootLimb = "root";

    public static PosedCell Pose(XElement composed, CellPlan cell, Vector2 rootPivot)
    {
        // The edits below are destructive, so the copy keeps the composed document usable for the
        // next cell.
        var document = new XElement(composed);
        var clips = document.Elements(SvgNamespace + "clip").ToDictionary(clip => clip.Text("id")!);
        clips.Values.Remove();
        CellPlan.Drawings(document).Where((_, index) => index != cell.Drawing).Remove();

        var poses = Sample(cell, clips);
        foreach (var limb in document.Descendants().Where(e => e.Text("data-part") is not null).ToList())
        {
            Move(limb, poses, rootPivot);
        }

        // Move rounds to three decimals, so a limb faded to 0.0004 is removed here too.
        document.Descendants().Where(e => e.Text("opacity") == "0").Remove();

        var root = poses.GetValueOrDefault(RootLimb) ?? new LimbPose();
        var picture = Element("g", ("transform", root.Transform(rootPivot)));
        picture.Add(document.Elements().Where(e => e.Name != SvgNamespace + "defs"));
        document.ReplaceNodes(document.Element(SvgNamespace + "defs"), picture);
        return new PosedCell(document, root);
    }

    private static Dictionary<string, LimbPose> Sample(CellPlan cell, Dictionary<string, XElement> clips)
    {
        Dictionary<string, LimbPose> poses = [];
        foreach (var clip in cell.Clips.Select(name => clips[name]))
        {
            var loops = clip.Text("loop") == "true";
            // With four frames a loop samples 0, 0.25, 0.5 and 0.75, because time 1 would repeat
            // its start. Otherwise the samples are 0, 1/3, 2/3 and 1, so the last key is reached.
            // Math.Max keeps a single frame from dividing by zero.
            var time = (float)cell.Frame / (loops ? cell.FrameCount : Math.Max(1, cell.FrameCount - 1));
            foreach (var key in clip.Elements())
            {
                foreach (var limb in key.Words("part"))
                {
                    poses.TryAdd(limb, new LimbPose());
                    poses[limb].Add(key, time, loops);
                }
            }
        }

        return poses;
    }

    private static void Move(XElement limb, Dictionary<string, LimbPose> poses, Vector2 defaultPivot)
    {
        var words = limb.Words("data-part");
        if (words.Length is not (1 or 3))
        {
            throw new InvalidDataException($"data-part=\"{limb.Text("data-part")}\" is not a name and a pivot");
        }

        if (!poses.TryGetValue(words[0], out var pose))
        {
            return;
        }

        var pivot = words.Length == 3 ? new Vector2(ParseNumber(words[1]), ParseNumber(words[2])) : defaultPivot;
        // The pose stands before the limb's own transform and so applies after it; the pivot is
        // therefore in the coordinates of the limb's parent.
        limb.SetAttributeValue("transform", $"{pose.Transform(pivot)} {limb.Text("transform")}".Trim());
        if (pose.Opacity is { } opacity)
        {
            limb.SetAttributeValue("opacity", MathF.Round(Math.Clamp(opacity, 0, 1), 3));
        }
    }
}
