namespace Ostrel;

public static class ComponentUtils
{
    /// <summary>The next number of an entity's own sequence, in [0, 1).</summary>
    public static float GetRandomFloat(this ref RandomGenerator random)
    {
        var state = random.Generator;
        random.Generator = RandomGenerator.Step(state);
        return BitConverter.UInt32BitsToSingle(state >> 9 | 0x3F800000) - 1;
    }
}
