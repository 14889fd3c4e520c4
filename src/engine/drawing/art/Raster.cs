/*
 * Finishes a painted cell pixel by pixel, then cuts out the part to store. Each pixel is four
 * bytes with alpha last, and a colour byte must not exceed its alpha, or blending could overflow.
 * Flash, Fade and PutOver change the array in place, while Outline returns a new raster for the
 * caller to put underneath. Trimmed or Whole comes last and yields the BakedCell.
 */
using SkiaSharp;

namespace Ostrel.Engine;

/// <summary>The premultiplied RGBA pixels of a cell, with the finishing steps that SVG cannot express.</summary>
internal sealed class Raster(int width, int height, byte[] pixels)
{
    private const byte SolidAlpha = 228;

    /// <summary>
    /// A field, because PutOver reads the pixels of another instance.
    /// </summary>
    private readonly byte[] pixels = pixels;

    public void Flash(float amount)
    {
        for (var i = 0; amount > 0 && i < pixels.Length; i++)
        {
            // The index i | 3 is the alpha of the same pixel. Premultiplied white equals alpha in
            // each channel, so an amount of 0.5 takes red 100 at alpha 200 to 150.
            pixels[i] = (byte)float.Lerp(pixels[i], pixels[i | 3], Math.Min(amount, 1));
        }
    }

    public void Fade(float opacity)
    {
        for (var i = 0; opacity < 1 && i < pixels.Length; i++)
        {
            pixels[i] = (byte)(pixels[i] * Math.Max(opacity, 0));
        }
    }

    public void PutOver(Raster background)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Taken before the loop, whose last step changes this alpha. Over an opaque
            // background, alpha 200 gains 55 and ends at 255.
            var share = background.pixels[i + 3] == 0 ? 0 : 255 - pixels[i + 3];
            for (var channel = i; share > 0 && channel < i + 4; channel++)
            {
                pixels[channel] += (byte)((background.pixels[channel] * share + 127) / 255);
            }
        }
    }

    /// <summary>The solid parts, grown by a radius with round, smooth edges, in one colour.</summary>
    public Raster Outline(float radius, SKColor colour)
    {
        var cover = new float[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (Alpha(x, y) == 0)
                {
                    continue;
                }

                // Counts the pixel and its four neighbours: 5 is the inside, 0 is faint art such
                // as a glow, which gets no outline, and anything between is an edge.
                var solid = Solid(x, y) + Solid(x - 1, y) + Solid(x + 1, y) + Solid(x, y - 1) + Solid(x, y + 1);
                if (solid is > 0 and < 5)
                {
                    // An edge pixel's alpha tells how far into it the shape reaches.
                    Stamp(cover, x, y, radius + Alpha(x, y) / 255f);
                }

                cover[y * width + x] += Solid(x, y);
            }
        }

        byte[] channels = [colour.Red, colour.Green, colour.Blue, 255];
        var result = new byte[pixels.Length];
        for (var i = 0; i < cover.Length; i++)
        {
            for (var channel = 0; cover[i] > 0 && channel < 4; channel++)
            {
                // Cover scales alpha along with the colour, which keeps the result premultiplied.
                // The colour's own alpha is not used.
                result[i * 4 + channel] = (byte)(channels[channel] * Math.Min(cover[i], 1));
            }
        }

        return new Raster(width, height, result);
    }

    public BakedCell Whole() => new(0, 0, width, height, pixels);

    /// <summary>Cuts off the empty margins but for one pixel, which lets the edge fade out when it is filtered.</summary>
    public BakedCell Trimmed()
    {
        // The bounds start inside out, so the first visible pixel sets them all. Right and bottom
        // are exclusive: a lone pixel at x = 4 gives 3 to 6.
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (Alpha(x, y) > 0)
                {
                    (left, top) = (Math.Min(left, x - 1), Math.Min(top, y - 1));
                    (right, bottom) = (Math.Max(right, x + 2), Math.Max(bottom, y + 2));
                }
            }
        }

        // A visible pixel makes right at least 2, so 0 means an empty cell. It still yields one
        // pixel, since BakedSheet.Read rejects a size of zero.
        return right == 0
            ? Cut(0, 0, 1, 1)
            : Cut(Math.Max(left, 0), Math.Max(top, 0), Math.Min(right, width), Math.Min(bottom, height));
    }

    private BakedCell Cut(int left, int top, int right, int bottom)
    {
        var stride = (right - left) * 4;
        var cut = new byte[stride * (bottom - top)];
        for (var y = top; y < bottom; y++)
        {
            Array.Copy(pixels, (y * width + left) * 4, cut, (y - top) * stride, stride);
        }

        return new BakedCell(left, top, right - left, bottom - top, cut);
    }

    private void Stamp(float[] cover, int centreX, int centreY, float radius)
    {
        var reach = (int)radius;
        for (var y = Math.Max(centreY - reach, 0); y <= Math.Min(centreY + reach, height - 1); y++)
        {
            for (var x = Math.Max(centreX - reach, 0); x <= Math.Min(centreX + reach, width - 1); x++)
            {
                var (dx, dy) = (x - centreX, y - centreY);
                // Cover falls by one per pixel of distance: a radius of 2.5 gives 0.5 at distance
                // 2. Taking the maximum keeps overlapping discs from adding up, and drops the
                // negative values in the corners.
                cover[y * width + x] = Math.Max(cover[y * width + x], radius - MathF.Sqrt(dx * dx + dy * dy));
            }
        }
    }

    /// <summary>
    /// The bounds are tested before Alpha, which does not check them. Outside counts as not solid,
    /// so a shape cut by the raster's side has an edge there.
    /// </summary>
    private int Solid(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && Alpha(x, y) >= SolidAlpha ? 1 : 0;

    private byte Alpha(int x, int y) => pixels[(y * width + x) * 4 + 3];
}
