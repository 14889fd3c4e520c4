/*
 * Keeps a stack of half-planes in screen space and trims a polygon by each in turn, keeping the
 * side its normal points to. Add pushes a cut, and Truncate drops the newest ones down to an
 * earlier Count. Clip returns its input untouched when there are no cuts.
 */
using System.Runtime.InteropServices;

namespace Ostrel.Engine;

/// <summary>
/// Cuts convex polygons along lines. Unlike a scissor rectangle, this survives rotation and never splits a batch.
/// </summary>
internal sealed class PolygonClipper
{
    private readonly List<(Vector2 Point, Vector2 Normal)> cuts = [];
    private List<Vertex> polygon = [];
    private List<Vertex> spare = [];

    public int Count => cuts.Count;

    public void Add(Vector2 point, Vector2 normal, in Matrix3x2 toScreen)
    {
        // Turns the edge's direction rather than the normal, which skew or uneven scale would tilt
        // off the perpendicular; a mirroring transform would flip the side kept, hence the sign.
        var along = Vector2.TransformNormal(new Vector2(normal.Y, -normal.X), toScreen);
        var mirroring = toScreen.GetDeterminant() < 0 ? -1 : 1;
        cuts.Add((Vector2.Transform(point, toScreen), new Vector2(-along.Y, along.X) * mirroring));
    }

    public void Truncate(int count) => cuts.RemoveRange(count, cuts.Count - count);

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<Vertex> Clip(ReadOnlySpan<Vertex> corners)
    {
        foreach (var (point, normal) in cuts)
        {
            spare.Clear();
            for (var i = 0; i < corners.Length; i++)
            {
                ClipEdge(corners[i], corners[(i + 1) % corners.Length], point, normal);
            }

            (polygon, spare) = (spare, polygon);
            // The next pass reads this list while filling the other, so the two must swap first.
            corners = CollectionsMarshal.AsSpan(polygon);
        }

        return corners;
    }

    private static Vertex Blend(Vertex from, Vertex to, float share)
    {
        var color = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            color |= (uint)(float.Lerp(from.Color >> shift & 255, to.Color >> shift & 255, share) + 0.5f) << shift;
        }

        return new Vertex(Vector2.Lerp(from.Position, to.Position, share), color, Vector2.Lerp(from.Uv, to.Uv, share));
    }

    private void ClipEdge(Vertex from, Vertex to, Vector2 point, Vector2 normal)
    {
        var fromDistance = Vector2.Dot(from.Position - point, normal);
        var toDistance = Vector2.Dot(to.Position - point, normal);
        if (fromDistance >= 0)
        {
            spare.Add(from);
        }

        if (fromDistance >= 0 != toDistance >= 0)
        {
            // Distances 3 and -1 give share 0.75; differing signs keep the divisor from being
            // zero.
            spare.Add(Blend(from, to, fromDistance / (fromDistance - toDistance)));
        }
    }
}
