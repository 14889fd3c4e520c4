namespace Ostrel;

/// <summary>Weighted choices and shuffles, drawn from the game's shared random source.</summary>
public static class RandomUtils
{
    /// <summary>A whole number with both ends included; <paramref name="min"/> if the range is empty.</summary>
    public static int Between(int min, int max) => Chance.Range(min, max + 1);

    /// <summary>A weighted index; 0 when the weights sum to nothing.</summary>
    public static int GetIndex(IReadOnlyList<float> chances)
    {
        var total = chances.Sum();
        if (total <= 0)
        {
            return 0;
        }

        var draw = Chance.Value;
        var threshold = 0f;
        for (var i = 0; i < chances.Count; i++)
        {
            threshold += chances[i] / total;
            if (threshold >= draw)
            {
                return i;
            }
        }

        // Rounding can leave the last threshold just below the draw.
        return chances.Count - 1;
    }

    public static T? Roll<T>(IReadOnlyList<T>? objects, Func<T, float> chanceFunction) =>
        objects is { Count: > 0 } ? objects[GetIndex([.. objects.Select(chanceFunction)])] : default;

    /// <summary>A copy in random order.</summary>
    public static T[] Shuffled<T>(IEnumerable<T>? items)
    {
        var shuffled = items?.ToArray() ?? [];
        for (var last = shuffled.Length - 1; last >= 0; last--)
        {
            var other = Chance.Range(0, last + 1);
            (shuffled[last], shuffled[other]) = (shuffled[other], shuffled[last]);
        }

        return shuffled;
    }
}
