namespace Ostrel;

/// <summary>Arrays that are refilled every frame and only ever grow.</summary>
internal static class Scratch
{
    /// <summary>Makes room for at least that many elements. The content may be lost.</summary>
    /// <param name="room">The most that it is expected to need, which it makes room for as soon as it has to grow, so
    /// that a growing crowd does not make it grow again and again.</param>
    public static void Reserve<T>(ref T[] array, int length, int room = 0)
    {
        if (array.Length < length)
        {
            array = new T[BitOperations.RoundUpToPowerOf2((uint)Math.Max(length, room))];
        }
    }
}
