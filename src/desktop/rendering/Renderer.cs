/*
 * Turns a draw list into indexed draw calls, one for each batch. Render copies the quads' corners
 * into a vertex buffer through Upload, which calls Grow when they don't fit, then sets the
 * device's state and draws the batches in list order. The caller chooses the render target
 * beforehand. The staging array and both buffers are replaced together, so they have room for the
 * same number of quads.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Ostrel.Desktop;

/// <summary>Draws a <see cref="DrawList"/> into the screen's part of the current target, with black bars around it.</summary>
internal sealed class Renderer(GraphicsDevice device) : IDisposable
{
    private readonly TextureStore textures = new(device);
    private readonly BasicEffect effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };

    // The bias keeps to the sharper of the two nearest levels, which bilinear filtering still shrinks smoothly.
    private readonly SamplerState sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        MipMapLevelOfDetailBias = -0.45f,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
    };

    /// <summary>
    /// Offsets are in bytes and must match Vertex in memory: 8 for the position, 4 for the colour
    /// and 8 for the texture coordinates, 20 in all.
    /// </summary>
    private readonly VertexDeclaration layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private Vertex[] staging = [];
    private DynamicVertexBuffer? vertices;
    private IndexBuffer? indices;

    public void Render(DrawList list, Screen screen)
    {
        device.Clear(Xna.Color.Black);
        if (list.Quads.IsEmpty)
        {
            return;
        }

        Upload(MemoryMarshal.Cast<Quad, Vertex>(list.Quads));
        device.Viewport = new Viewport(screen.Left, screen.Top, screen.Width, screen.Height);
        device.BlendState = BlendState.AlphaBlend;
        device.RasterizerState = RasterizerState.CullNone;
        // With no depth test, later quads cover earlier ones, so the order of the batches decides
        // what is on top.
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = sampler;
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, screen.Width, 0, screen.Height, -1, 1);
        foreach (var batch in list.Batches)
        {
            effect.Texture = textures.Get(batch.Texture);
            // Apply sends the effect's values to the device, so it must follow the change of
            // texture.
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstQuad * 6, batch.QuadCount * 2);
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        effect.Dispose();
        sampler.Dispose();
        layout.Dispose();
        vertices?.Dispose();
        indices?.Dispose();
    }

    private void Upload(ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length > staging.Length)
        {
            // 20 corners get room for 32, which is 8 quads and 48 indices.
            Grow((int)BitOperations.RoundUpToPowerOf2((uint)corners.Length));
        }

        corners.CopyTo(staging);
        // The buffers exist by now: Render drops empty lists, and the empty first staging array
        // makes any other list grow it.
        vertices!.SetData(staging, 0, corners.Length, SetDataOptions.Discard);
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
    }

    private void Grow(int vertexCount)
    {
        vertices?.Dispose();
        indices?.Dispose();
        staging = new Vertex[vertexCount];
        vertices = new DynamicVertexBuffer(device, layout, vertexCount, BufferUsage.WriteOnly);

        ReadOnlySpan<int> twoTriangles = [0, 1, 2, 0, 2, 3];
        var order = new int[vertexCount / 4 * 6];
        for (var i = 0; i < order.Length; i++)
        {
            // Each quad has four corners and six indices: the second quad, at i from 6 to 11, gets
            // 4, 5, 6, 4, 6, 7.
            order[i] = (i / 6 * 4) + twoTriangles[i % 6];
        }

        indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, order.Length, BufferUsage.WriteOnly);
        indices.SetData(order);
    }
}
