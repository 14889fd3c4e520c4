using System.Runtime.InteropServices;

namespace Ostrel.Engine;

/// <param name="Position">Pixels of the screen, y up.</param>
/// <param name="Color">From <see cref="Engine.Color.Pack"/>.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);

/// <summary>Four corners in order round the edge.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Quad(Vertex A, Vertex B, Vertex C, Vertex D);

/// <summary>Consecutive quads that share a texture.</summary>
public record struct Batch(Texture Texture, int FirstQuad, int QuadCount);

/// <summary>One frame's picture, back to front. It is all that a renderer has to understand.</summary>
public sealed class DrawList
{
    // The world's sprites and the canvas over them. Sorting by depth mixes the sprites of different sheets, so that a
    // crowded fight changes texture about every other sprite.
    private readonly List<Quad> quads = new(2 * SpriteQueue.ReservedSprites);
    private readonly List<Batch> batches = new(SpriteQueue.ReservedSprites);

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        quads.Clear();
        batches.Clear();
    }

    public void AddQuad(Texture texture, in Quad quad)
    {
        if (batches.Count == 0 || batches[^1].Texture != texture)
        {
            batches.Add(new Batch(texture, quads.Count, 0));
        }

        CollectionsMarshal.AsSpan(batches)[^1].QuadCount++;
        quads.Add(quad);
    }

    /// <summary>Adds the fan of triangles around the first corner, which fills any convex polygon.</summary>
    public void AddPolygon(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        for (var i = 1; i + 1 < corners.Length; i += 2)
        {
            AddQuad(texture, new Quad(corners[0], corners[i], corners[i + 1], corners[Math.Min(i + 2, corners.Length - 1)]));
        }
    }
}
