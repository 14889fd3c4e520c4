/*
 * Finds a colour by walking the keys in order, so they must be sorted and there must be at least
 * one.
 */
namespace Ostrel.Engine;

/// <summary>Colours at rising positions from 0 to 1, blended in between.</summary>
public sealed class Gradient(params (float Position, Color Color)[] keys)
{
    /// <summary>Spreads the colours evenly.</summary>
    public static Gradient Even(params Color[] colors) =>
        new([.. colors.Select((color, index) => (index / Math.Max(1f, colors.Length - 1), color))]);

    public Color Evaluate(float position)
    {
        var before = keys[0];
        foreach (var key in keys)
        {
            if (position < key.Position)
            {
                // Below the first key the span is 0 and its colour is returned. With keys at 0 and
                // 0.5, position 0.2 blends 40% of the second.
                var span = key.Position - before.Position;
                return span > 0 ? Color.Lerp(before.Color, key.Color, (position - before.Position) / span) : key.Color;
            }

            before = key;
        }

        return before.Color;
    }
}
