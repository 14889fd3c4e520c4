/*
 * Gives the renderer a device texture for each engine texture. Get makes the copy at the first
 * request and uploads pixels when the version differs from the one last sent, with coverage going
 * through Widen first. Upload fills the smaller mipmap levels itself, halving the picture step by
 * step.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Texture = Ostrel.Engine.Texture;

namespace Ostrel.Desktop;

/// <summary>The graphics device's copies of the game's textures, made on first use and refreshed after a change.</summary>
internal sealed class TextureStore(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// Keys are held weakly, so a copy here doesn't keep a game texture alive.
    /// </summary>
    private readonly ConditionalWeakTable<Texture, Copy> copies = [];

    /// <summary>Room to widen coverage to RGBA in, kept between uploads, since glyph pages are sent again and again.</summary>
    private byte[] widened = [];

    public Texture2D Get(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
        {
            copy = new Copy(new Texture2D(device, texture.Width, texture.Height, texture.Mipmapped, SurfaceFormat.Color));
            copies.Add(texture, copy);
        }

        if (copy.Version != texture.Version)
        {
            copy.Version = texture.Version;
            Upload(copy.Texture, texture.IsCoverage ? Widen(texture.ReadPixels()) : texture.ReadPixels());
        }

        return copy.Texture;
    }

    public void Dispose()
    {
        foreach (var (_, copy) in copies)
        {
            copy.Texture.Dispose();
        }
    }

    private static void Upload(Texture2D target, byte[] pixels)
    {
        var (width, height) = (target.Width, target.Height);
        // The length comes from the target's size, since the widened buffer can be longer than
        // this picture.
        target.SetData(0, null, pixels, 0, width * height * 4);
        for (var level = 1; level < target.LevelCount; level++)
        {
            pixels = Halve(pixels, ref width, ref height);
            target.SetData(level, null, pixels, 0, pixels.Length);
        }
    }

    /// <summary>White at each pixel's coverage, premultiplied: every channel is the coverage.</summary>
    private byte[] Widen(byte[] coverage)
    {
        if (widened.Length < coverage.Length * 4)
        {
            widened = new byte[coverage.Length * 4];
        }

        var target = MemoryMarshal.Cast<byte, uint>(widened.AsSpan(0, coverage.Length * 4));
        for (var index = 0; index < coverage.Length; index++)
        {
            // Multiplying repeats the byte four times: 0x80 becomes 0x80808080.
            target[index] = coverage[index] * 0x01010101u;
        }

        return widened;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Halve(byte[] pixels, ref int width, ref int height)
    {
        var stride = width * 4;
        // A side of one pixel has no neighbour, so an offset of 0 reads the same pixel twice
        // instead of running past the end.
        var (right, below) = (width > 1 ? 4 : 0, height > 1 ? stride : 0);
        (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var halved = new byte[width * height * 4];
        var next = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width * 4; x++)
            {
                // x counts bytes, not pixels. At x = 6, channel 2 of pixel 1, the source is byte 8
                // + 2 = 10 of its row, channel 2 of pixel 2.
                var at = (y * 2 * stride) + (x >> 2 << 3) + (x & 3);
                var sum = pixels[at] + pixels[at + right] + pixels[at + below] + pixels[at + below + right];
                // Adding 2 rounds to the nearest value: a sum of 7 gives 2, not 1.
                halved[next++] = (byte)((sum + 2) >> 2);
            }
        }

        return halved;
    }

    private sealed class Copy(Texture2D texture)
    {
        public Texture2D Texture => texture;

        /// <summary>
        /// Null until the first upload, so that a new copy differs from any version.
        /// </summary>
        public int? Version { get; set; }
    }
}
