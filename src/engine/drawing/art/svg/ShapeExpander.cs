/*
 * Walks a composed document from the leaves up and replaces its shorthands in place. A taper
 * becomes path data, ink fills in missing stroke attributes, and a cel shape becomes a group of
 * fill, clipped rims, children and edge line. The clip paths go into the definitions element
 * passed in, which must belong to the same document for the references to resolve.
 */
using System.Xml.Linq;
using static System.FormattableString;
using static Ostrel.Engine.SvgAttributes;

namespace Ostrel.Engine;

/// <summary>Rewrites the shape shorthands (data-taper, data-ink and data-cel) as plain SVG.</summary>
internal sealed class ShapeExpander(Palette palette, XElement definitions)
{
    private const float DefaultLine = 1.6f;
    private const float ShadeShare = 0.2f;
    private const float MaxShade = 8;
    private const float HighlightShare = 0.45f;

    // Appended to a shape under the even-odd rule, this selects everything but the shape.
    private const string Surroundings = "M-4000-4000H4000V4000H-4000Z";

    private int nextId;

    public void Expand(XElement element)
    {
        // The list is a snapshot, since Shade replaces the child in the tree and adds clip paths
        // to the definitions, which may themselves be the element being walked.
        foreach (var child in element.Elements().ToList())
        {
            Expand(child);
        }

        // The taper comes first because Shade reads the widened outline from "d".
        if (element.Numbers("data-taper") is { Length: > 0 } widths)
        {
            element.SetAttributeValue("d", ShapeGeometry.Taper(ShapeGeometry.PathData(element), widths));
        }

        if (element.Number("data-ink") is { } width)
        {
            element.SetDefault("fill", "none");
            Ink(element, width);
        }

        if (element.Text("data-cel") is { } material)
        {
            Shade(element, material);
        }
    }

    private void Ink(XElement element, float width)
    {
        element.SetDefault("stroke", palette.Resolve("ink"));
        element.SetDefault("stroke-width", width);
        element.SetDefault("stroke-linecap", "round");
        element.SetDefault("stroke-linejoin", "round");
    }

    /// <summary>
    /// Replaces the shape with a group, so the shape must have a parent.
    /// </summary>
    private void Shade(XElement shape, string material)
    {
        var outline = ShapeGeometry.PathData(shape);
        var line = shape.Number("stroke-width") ?? shape.InheritedNumber("data-line") ?? DefaultLine;
        var thickness = shape.Numbers("data-taper") is { Length: > 0 } widths ? widths.Max() : ShapeGeometry.Thickness(outline);
        // A shape 20 thick gets a depth of 4; from 40 on the cap of 8 holds. A data-depth of 0
        // leaves out both rims.
        var depth = shape.InheritedNumber("data-depth") ?? Math.Min(thickness * ShadeShare, MaxShade);

        var inside = Element("g", ("clip-path", DefineClip(outline)));
        if (depth > 0)
        {
            inside.Add(Rim(outline, palette.Resolve(material, darker: -1), depth * HighlightShare + line / 2));
            inside.Add(Rim(outline, palette.Resolve(material, darker: 1), -depth - line / 2));
        }

        // The children lie above the rims but below the edge line, and are cut off at the outline.
        inside.Add(shape.Elements());
        var group = Element("g");
        // The group takes over data-part and data-cell, so that posing and cell planning still
        // find the shape after its replacement.
        group.Add(shape.Attributes().Where(AppliesToWhole));
        var fill = shape.Text("fill") ?? palette.Resolve(material);
        group.Add(Element("path", ("d", outline), ("fill", fill), ("stroke", "none")), inside);
        if (line > 0)
        {
            // A missing stroke is null, which Element leaves out, so Ink then supplies the
            // palette's ink.
            var edge = Element("path", ("d", outline), ("fill", "none"), ("stroke", shape.Text("stroke")));
            Ink(edge, line);
            group.Add(edge);
        }

        shape.ReplaceWith(group);
    }

    private static bool AppliesToWhole(XAttribute attribute) =>
        attribute.Name.LocalName is "transform" or "opacity" or "clip-path" or "data-part" or "data-cell";

    /// <summary>What the shape no longer covers when moved towards the lower right (or, if negative, the upper left).</summary>
    private static XElement Rim(string outline, string colour, float shift) => Element(
        "path",
        ("d", outline + Surroundings),
        ("fill", colour),
        ("fill-rule", "evenodd"),
        ("stroke", "none"),
        ("transform", Invariant($"translate({shift * 0.65f:0.##} {shift * 0.9f:0.##})")));

    private string DefineClip(string outline)
    {
        var id = $"s{nextId++}";
        var clip = Element("clipPath", ("id", id));
        clip.Add(Element("path", ("d", outline)));
        definitions.Add(clip);
        return $"url(#{id})";
    }
}
