namespace Ostrel;

/// <summary>Arrays that are refilled every frame and only ever grow.</summary>
internal static class Scratch
{
    /// <summary>Makes room for at least that many elements. The content may be lost.</summary>
    public static void Reserve<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            array = new T[BitOperations.RoundUpToPowerOf2((uint)length)];
        }
    }
}
