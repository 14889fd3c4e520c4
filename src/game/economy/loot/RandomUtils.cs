namespace Ostrel;

/// <summary>Weighted choices and shuffles, drawn from the game's shared random source.</summary>
public static class RandomUtils
{
    private const int MostChancesOnStack = 256;

    /// <summary>A whole number with both ends included; <paramref name="min"/> if the range is empty.</summary>
    public static int Between(int min, int max) => Chance.Range(min, max + 1);

    /// <summary>A weighted index; 0 when the weights sum to nothing.</summary>
    public static int GetIndex(IReadOnlyList<float> chances)
    {
        Span<float> copy = chances.Count <= MostChancesOnStack ? stackalloc float[chances.Count] : new float[chances.Count];
        for (var i = 0; i < chances.Count; i++)
        {
            copy[i] = chances[i];
        }

        return GetIndex(copy);
    }

    /// <summary>A weighted choice; the default for no objects. Kills roll it, so it allocates nothing.</summary>
    public static T? Roll<T>(IReadOnlyList<T>? objects, Func<T, float> chanceFunction)
    {
        if (objects is not { Count: > 0 })
        {
            return default;
        }

        Span<float> chances = objects.Count <= MostChancesOnStack ? stackalloc float[objects.Count] : new float[objects.Count];
        for (var i = 0; i < objects.Count; i++)
        {
            chances[i] = chanceFunction(objects[i]);
        }

        return objects[GetIndex(chances)];
    }

    private static int GetIndex(ReadOnlySpan<float> chances)
    {
        var total = Sum(chances);
        if (total <= 0)
        {
            return 0;
        }

        var draw = Chance.Value;
        var threshold = 0f;
        for (var i = 0; i < chances.Length; i++)
        {
            threshold += chances[i] / total;
            if (threshold >= draw)
            {
                return i;
            }
        }

        // Rounding can leave the last threshold just below the draw.
        return chances.Length - 1;
    }

    /// <summary>As the standard sum of floats has it, to the last bit: added up as doubles and rounded once.</summary>
    private static float Sum(ReadOnlySpan<float> values)
    {
        var sum = 0d;
        foreach (var value in values)
        {
            sum += value;
        }

        return (float)sum;
    }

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
