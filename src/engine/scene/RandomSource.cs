namespace Ostrel.Engine;

/// <summary>A seedable generator whose whole state is one number, so that it can be saved and put back.</summary>
public sealed class RandomSource(int seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    public ulong State { get; set; } = (ulong)seed;

    /// <summary>Uniform over [0, 1]; both ends are possible.</summary>
    public float Value => (Next() >> 40) / (float)FloatSteps;

    /// <summary>Uniform over [min, max); <paramref name="min"/> when that is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>Uniform over [min, max].</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    // SplitMix64: neighbouring seeds give unrelated sequences, which the floor's per-tile seeding relies on.
    private ulong Next()
    {
        var z = State += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
