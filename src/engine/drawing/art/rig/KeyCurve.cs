namespace Ostrel.Engine;

/// <summary>A smooth curve over 0 to 1 through evenly spread values. It never overshoots, so a repeated value holds.</summary>
internal readonly struct KeyCurve(float[] values, bool loops = false)
{
    public float At(float time)
    {
        if (values.Length == 1)
        {
            return values[0];
        }

        var position = time * (values.Length - 1);
        var index = Math.Min((int)position, values.Length - 2);
        var t = position - index;
        var rise = values[index + 1] - values[index];
        var (leaving, arriving) = (Slope(index), Slope(index + 1));
        return values[index] + t * (leaving + t * (3 * rise - 2 * leaving - arriving + t * (leaving + arriving - 2 * rise)));
    }

    /// <summary>The value whose equal share of the time holds <paramref name="time"/>.</summary>
    public float StepAt(float time) => values[Math.Min((int)(time * values.Length + 0.001f), values.Length - 1)];

    private float Slope(int index)
    {
        var (first, last) = (values[1] - values[0], values[^1] - values[^2]);
        var before = index > 0 ? values[index] - values[index - 1] : loops ? last : first;
        var after = index < values.Length - 1 ? values[index + 1] - values[index] : loops ? first : last;
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }
}
