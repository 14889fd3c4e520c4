/*
 * Holds a window size in pixels and parses it from the --size option, where unusable text becomes
 * an error on the parse result and null.
 */
using System.CommandLine;

namespace Ostrel.Desktop;

public readonly record struct WindowSize(int Width, int Height)
{
    private const int MaxSide = 8192;

    public static WindowSize Default => new(540, 960);

    public static Option<WindowSize?> CreateOption() => new("--size")
    {
        Description = "Size of the window in pixels, as WxH",
        CustomParser = result =>
        {
            // 540x960 splits into two parts; 540 or 1x2x3 does not match. Each side must be 1 to
            // 8192.
            if (result.Tokens[0].Value.Split('x') is [var w, var h]
                && TryParseSide(w, out var width) && TryParseSide(h, out var height))
            {
                return new WindowSize(width, height);
            }

            result.AddError("A size is written like 540x960.");
            return null;
        },
    };

    private static bool TryParseSide(string text, out int side) => int.TryParse(text, out side) && side is > 0 and <= MaxSide;
}
