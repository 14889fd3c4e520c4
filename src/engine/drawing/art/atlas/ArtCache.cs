using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Ostrel.Engine;

/// <summary>
/// Compressed entries named after a hash of what they were made from. An entry appears whole and never changes, so any
/// number of processes can share the folder. One that is missing or damaged, or could not be written, is simply made again.
/// The folder is read as any file that a player may have put in place: a crafted entry is no more than a damaged one.
/// </summary>
internal sealed class ArtCache(string folder)
{
    /// <summary>Raise this when a change to the baker alters its output.</summary>
    private const string FormatVersion = "2";

    private const string Extension = ".baked";
    private const int MaxEntryLength = 256 << 20;

    /// <summary>Another version of the game may be running on the same folder, so recent entries are left to it.</summary>
    private static readonly TimeSpan StaleAge = TimeSpan.FromHours(1);

    public static string Key(IEnumerable<string> inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var input in inputs.Prepend(FormatVersion))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(input));
            hash.AppendData([0]);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 12);
    }

    /// <summary>
    /// The content of an entry as <paramref name="read"/> makes it, or null: an entry that is missing, damaged, no regular
    /// file, or does not fit what it is read as counts as missing, and is made again by the caller and replaced.
    /// </summary>
    /// <param name="maxLength">The most that a good entry of its kind holds. An entry that claims more is not unpacked.
    /// </param>
    /// <param name="read">Makes the content into what the caller needs, throwing an <see cref="InvalidDataException"/>
    /// where it does not fit.</param>
    public T? Read<T>(string key, int maxLength, Func<byte[], T> read) where T : class
    {
        T? entry = null;
        maxLength = Math.Min(maxLength, MaxEntryLength);

        // Compressing may add a few bytes to each block of incompressible bytes.
        var maxFileLength = sizeof(int) + maxLength + (maxLength >> 10) + 64;
        Attempt(() =>
        {
            using var file = OutsideFile.OpenRead(PathOf(key), maxFileLength);
            using var reader = new BinaryReader(file);
            var length = reader.ReadInt32();
            if (length >= 0 && length <= maxLength)
            {
                using var stream = new ZLibStream(file, CompressionMode.Decompress);
                var content = GC.AllocateUninitializedArray<byte>(length);
                stream.ReadExactly(content);

                // Reading past the end makes the stream verify its checksum.
                entry = stream.ReadByte() < 0 ? read(content) : null;
            }
        });
        return entry;
    }

    public void Write(string key, byte[] bytes)
    {
        using var entry = new MemoryStream();
        entry.Write(BitConverter.GetBytes(bytes.Length));
        using (var stream = new ZLibStream(entry, CompressionLevel.Fastest))
        {
            stream.Write(bytes);
        }

        Attempt(() =>
        {
            var temporary = PathOf($"{key}-{Guid.NewGuid():N}");
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(temporary, entry.ToArray());
            File.Move(temporary, PathOf(key), overwrite: true);
        });
    }

    public void Delete(string key) => Attempt(() => File.Delete(PathOf(key)));

    /// <summary>Deletes the old entries whose keys are not among those in use.</summary>
    public void Prune(IReadOnlySet<string> inUse) => Attempt(() =>
    {
        foreach (var file in new DirectoryInfo(folder).GetFiles("*" + Extension))
        {
            var age = DateTime.UtcNow - file.LastWriteTimeUtc;
            if (age > StaleAge && !inUse.Contains(Path.GetFileNameWithoutExtension(file.Name)))
            {
                Attempt(file.Delete);
            }
        }
    });

    private string PathOf(string key) => Path.Combine(folder, key + Extension);

    private static void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The cache only saves time: the caller goes on without it.
        }
    }
}
