namespace Ostrel.Engine;

/// <summary>A picture as the renderer needs it. The pixels are asked for when it is first drawn, and after each change.</summary>
/// <param name="readPixels">
/// Gives premultiplied RGBA bytes, top row first; for a <see cref="IsCoverage"/> texture, one byte a pixel instead.
/// </param>
public sealed class Texture(int width, int height, Func<byte[]> readPixels)
{
    /// <summary>For plain coloured shapes.</summary>
    public static Texture White { get; } = new(1, 1, () => [255, 255, 255, 255]);

    public int Width => width;

    public int Height => height;

    /// <summary>Whether it is also drawn at less than half its size, and so needs smaller copies to stay smooth.</summary>
    public bool Mipmapped { get; init; }

    /// <summary>
    /// Whether each pixel is white at the opacity of its one byte, as glyphs are. The renderer widens it to RGBA.
    /// </summary>
    public bool IsCoverage { get; init; }

    public int Version { get; private set; }

    public byte[] ReadPixels() => readPixels();

    public void MarkChanged() => Version++;
}
