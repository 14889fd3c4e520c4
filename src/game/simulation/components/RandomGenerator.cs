namespace Ostrel;

/// <summary>An entity's own xorshift sequence, which keeps a run the same whichever thread handles the entity.</summary>
public struct RandomGenerator : IComponent
{
    private const int BitsPerJump = 4;
    private const int SmallestJump = 3;

    // A step is linear over the state's bits, so 2^n steps are one table look-up for each group of bits.
    private static readonly uint[][] Jumps = BuildJumps();

    /// <summary>A state of 0 stays 0.</summary>
    public uint Generator;

    public static RandomGenerator Seeded(uint seed) => new() { Generator = Step(seed) };

    /// <summary>Has the effect of drawing that many numbers, in logarithmic time.</summary>
    public void Skip(int count)
    {
        for (var steps = count & (1 << SmallestJump) - 1; steps > 0; steps--)
        {
            Generator = Step(Generator);
        }

        for (var powers = count >> SmallestJump << SmallestJump; powers != 0; powers &= powers - 1)
        {
            Generator = Jump(Jumps[BitOperations.TrailingZeroCount(powers)], Generator);
        }
    }

    internal static uint Step(uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        return state ^ state << 5;
    }

    private static uint Jump(uint[] table, uint state)
    {
        var result = 0u;
        for (var group = 0; group < 32 / BitsPerJump; group++, state >>= BitsPerJump)
        {
            result ^= table[group << BitsPerJump | (int)(state & (1 << BitsPerJump) - 1)];
        }

        return result;
    }

    private static uint[][] BuildJumps()
    {
        var jumps = new uint[31][];
        for (var power = 0; power < jumps.Length; power++)
        {
            jumps[power] = new uint[32 / BitsPerJump << BitsPerJump];
            for (var entry = 0; entry < jumps[power].Length; entry++)
            {
                var state = (uint)(entry & (1 << BitsPerJump) - 1) << (entry >> BitsPerJump) * BitsPerJump;
                jumps[power][entry] = power == 0 ? Step(state) : Jump(jumps[power - 1], Jump(jumps[power - 1], state));
            }
        }

        return jumps;
    }
}
