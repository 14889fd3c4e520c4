namespace Ostrel;

internal static class Bounds
{
    /// <summary>
    /// No run takes anything this far from the start, and a float there still resolves a hundredth of a unit. Past it, a
    /// position can only have come from a broken or crafted file.
    /// </summary>
    public const float FarthestPosition = 100_000;

    /// <summary>
    /// Holds a value within half an extent of a middle. Unlike <see cref="Math.Clamp(float, float, float)"/>, this
    /// turns NaN into the upper bound, so that a broken position still ends up inside.
    /// </summary>
    public static float ClampAround(float value, float middle, float extent) =>
        float.MaxNumber(float.MinNumber(value, middle + extent / 2), middle - extent / 2);

    /// <summary>
    /// Whether a rectangle is one that a loop over its tiles or cells may take its bounds from. Far out, a step of one
    /// tile no longer changes a float, and a loop that counts its way across would never end.
    /// </summary>
    public static bool IsWithinReach(Vector4 rect) =>
        IsWithinReach(rect.X) && IsWithinReach(rect.Y) && IsWithinReach(rect.Z) && IsWithinReach(rect.W);

    // Twice as far as anything goes, which leaves room for the view around it.
    private static bool IsWithinReach(float value) => MathF.Abs(value) <= 2 * FarthestPosition;
}
