using System.IO.Compression;
using System.Text;

namespace Ostrel;

/// <summary>The run save's form on disk: one gzip member that holds UTF-8 JSON.</summary>
internal static class SavegameFile
{
    /// <summary>Far above any real run, and low enough that a crafted file cannot exhaust the memory.</summary>
    public const int MaxUnpackedBytes = 32 << 20;

    public static void Write(string path, string json)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            gzip.Write(Encoding.UTF8.GetBytes(json));
        }

        AtomicFile.Write(path, packed.ToArray());
    }

    public static string Read(string path)
    {
        using var gzip = new GZipStream(OutsideFile.OpenRead(path, OutsideFile.SaveLimit), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        var buffer = new byte[1 << 16];
        while (gzip.Read(buffer) is var count and > 0)
        {
            unpacked.Write(buffer, 0, count);
            if (unpacked.Length > MaxUnpackedBytes)
            {
                throw new InvalidDataException($"The file unpacks to more than {MaxUnpackedBytes} bytes.");
            }
        }

        return Encoding.UTF8.GetString(unpacked.GetBuffer(), 0, (int)unpacked.Length);
    }
}
