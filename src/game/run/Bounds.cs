namespace Ostrel;

internal static class Bounds
{
    /// <summary>
    /// Holds a value within half an extent of a middle. Unlike <see cref="Math.Clamp(float, float, float)"/>, this
    /// turns NaN into the upper bound, so that a broken position still ends up inside.
    /// </summary>
    public static float ClampAround(float value, float middle, float extent) =>
        float.MaxNumber(float.MinNumber(value, middle + extent / 2), middle - extent / 2);
}
