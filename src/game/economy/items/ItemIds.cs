using System.Security.Cryptography;

namespace Ostrel;

/// <summary>
/// Random item ids in the usual text form. Merging everything makes a thousand items in one frame, and asking the system
/// for randomness once per id cost a fifth of that frame, so the bytes are drawn in batches.
/// </summary>
internal static class ItemIds
{
    private const int IdBytes = 16;
    private const int IdsPerBatch = 256;

    [ThreadStatic]
    private static byte[]? batch;

    [ThreadStatic]
    private static int used;

    public static string New()
    {
        batch ??= new byte[IdBytes * IdsPerBatch];
        if (used == 0 || used == batch.Length)
        {
            RandomNumberGenerator.Fill(batch);
            used = 0;
        }

        var bytes = batch.AsSpan(used, IdBytes);
        used += IdBytes;

        // Marked as a random id of version 4, as the system's own are.
        bytes[7] = (byte)(bytes[7] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes).ToString();
    }
}
