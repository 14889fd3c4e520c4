namespace Ostrel;

internal static class Period
{
    /// <summary>How far a time, negative ones included, lies into its period. A period of no length gives 0.</summary>
    public static float Wrap(float time, float period) =>
        period > 0 ? Math.Clamp(time - (period * MathF.Floor(time / period)), 0, period) : 0;
}
