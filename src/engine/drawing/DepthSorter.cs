namespace Ostrel.Engine;

/// <summary>A stable radix sort of depths, which takes linear time and allocates nothing once it has grown.</summary>
internal sealed class DepthSorter(int capacity = 1024)
{
    private ulong[] entries = new ulong[capacity];
    private ulong[] spare = new ulong[capacity];
    private int[] order = new int[capacity];
    private int count;

    public void Clear() => count = 0;

    public void Add(float depth)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
            spare = new ulong[count * 2];
            order = new int[count * 2];
        }

        // Flipping the magnitude bits of positive floats makes their unsigned order the descending one.
        var bits = BitConverter.SingleToUInt32Bits(depth + 0f);
        var key = bits >> 31 == 0 ? bits ^ 0x7FFFFFFF : bits;
        entries[count] = (ulong)key << 32 | (uint)count;
        count++;
    }

    /// <summary>The positions, in order of adding, of the depths from the greatest to the least.</summary>
    public ReadOnlySpan<int> FarToNear()
    {
        for (var shift = 32; shift < 64; shift += 8)
        {
            SortByByte(shift);
        }

        for (var i = 0; i < count; i++)
        {
            order[i] = (int)entries[i];
        }

        return order.AsSpan(0, count);
    }

    private void SortByByte(int shift)
    {
        Span<int> starts = stackalloc int[256];
        var source = entries.AsSpan(0, count);
        foreach (var entry in source)
        {
            starts[(byte)(entry >> shift)]++;
        }

        var total = 0;
        foreach (ref var start in starts)
        {
            (start, total) = (total, total + start);
        }

        foreach (var entry in source)
        {
            spare[starts[(byte)(entry >> shift)]++] = entry;
        }

        (entries, spare) = (spare, entries);
    }
}
