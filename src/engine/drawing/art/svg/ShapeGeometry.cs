/*
 * Turns the basic SVG shapes into path data, which the rest of the class measures or widens with
 * Skia. Numbers are written in the invariant culture, because a decimal comma would break the path
 * syntax.
 */
using System.Xml.Linq;
using SkiaSharp;
using static System.FormattableString;

namespace Ostrel.Engine;

/// <summary>Measures SVG shapes and converts them to path data.</summary>
internal static class ShapeGeometry
{
    public static string PathData(XElement shape)
    {
        return shape.Name.LocalName switch
        {
            "path" => shape.Text("d") ?? "",
            "polygon" => $"M{shape.Text("points")}Z",
            "circle" => Ellipse(Get("cx"), Get("cy"), Get("r"), Get("r")),
            "ellipse" => Ellipse(Get("cx"), Get("cy"), Get("rx"), Get("ry")),
            "rect" => Rectangle(Get("x"), Get("y"), Get("width"), Get("height"), Get("rx")),
            var name => throw new InvalidDataException($"<{name}> cannot be shaded or tapered"),
        };

        float Get(string name) => shape.Number(name) ?? 0;
    }

    /// <summary>The shorter side of the shape's bounds.</summary>
    public static float Thickness(string pathData)
    {
        using var path = Parse(pathData);
        return Math.Min(path.TightBounds.Width, path.TightBounds.Height);
    }

    /// <summary>The outline of a round-ended stroke whose width follows <paramref name="widths"/> along the path.</summary>
    public static string Taper(string pathData, float[] widths)
    {
        using var path = Parse(pathData);
        using var measure = new SKPathMeasure(path);
        // Takes a sample about every two units, within limits: a path 50 long has 25 steps and so
        // 26 points on each side.
        var steps = Math.Clamp((int)(measure.Length / 2), 6, 64);
        var profile = new KeyCurve(widths);
        List<string> left = [];
        List<string> right = [];
        for (var i = 0; i <= steps; i++)
        {
            measure.GetPositionAndTangent(measure.Length * i / steps, out var point, out var tangent);
            var radius = profile.At((float)i / steps) / 2;
            // The tangent has length 1, so (Y, -X) is the normal to the left of the direction of
            // travel, with y pointing down.
            left.Add(Invariant($"{point.X + tangent.Y * radius:0.##} {point.Y - tangent.X * radius:0.##}"));
            // Inserting at the front reverses this side, so the outline runs forward on the left
            // and back on the right.
            right.Insert(0, Invariant($"{point.X - tangent.Y * radius:0.##} {point.Y + tangent.X * radius:0.##}"));
        }

        // Each cap is an arc that still lacks its end point; the point joined after it completes
        // it, and left[0] closes the last one.
        return $"M{string.Join('L', left)}{Cap(widths[^1])}{string.Join('L', right)}{Cap(widths[0])}{left[0]}Z";

        static string Cap(float width) => Invariant($"A{width / 2} {width / 2} 0 0 1 ");
    }

    /// <summary>
    /// Two half arcs are used because an arc that ends where it starts draws nothing.
    /// </summary>
    private static string Ellipse(float x, float y, float rx, float ry) =>
        Invariant($"M{x - rx} {y}A{rx} {ry} 0 0 1 {x + rx} {y}A{rx} {ry} 0 0 1 {x - rx} {y}Z");

    private static string Rectangle(float x, float y, float width, float height, float radius)
    {
        // Limits the radius to half the shorter side: a 10 by 4 rectangle with rx 5 gets 2. At 0
        // the corners become lines of no length.
        var r = Math.Min(radius, Math.Min(width, height) / 2);
        var (right, bottom) = (x + width, y + height);
        var corner = r > 0 ? Invariant($"A{r} {r} 0 0 1 ") : "L";
        return Invariant($"M{x + r} {y}H{right - r}{corner}{right} {y + r}V{bottom - r}{corner}{right - r} {bottom}")
            + Invariant($"H{x + r}{corner}{x} {bottom - r}V{y + r}{corner}{x + r} {y}Z");
    }

    private static SKPath Parse(string pathData) =>
        SKPath.ParseSvgPathData(pathData) ?? throw new InvalidDataException($"the path '{pathData}' is malformed");
}
