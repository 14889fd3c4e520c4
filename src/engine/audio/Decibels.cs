namespace Ostrel.Engine;

public static class Decibels
{
    /// <summary>What stands for a linear volume of 0.</summary>
    public const float Silence = -144;

    public static float FromLinear(float volume) => volume > 0 ? 20 * MathF.Log10(volume) : Silence;

    public static float ToLinear(float decibels) => MathF.Pow(10, decibels / 20);
}
