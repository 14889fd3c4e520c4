using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Ostrel.Engine;

/// <summary>The clips of content/sound. Each is synthesised when it is first heard and then kept in the cache folder.</summary>
public sealed class SoundLibrary : IClipLibrary
{
    /// <summary>Raise it when the same recipes would now give other samples.</summary>
    private const int SynthesiserVersion = 2;

    private readonly Dictionary<string, Layer[]> patches = [];
    private readonly Dictionary<string, Entry> entries = [];
    private readonly string cacheFolder;
    private readonly string fingerprint;

    public SoundLibrary(Resources resources, string cacheFolder)
    {
        var texts = resources.List("sound", "*.json").Select(resources.ReadText).ToList();
        this.cacheFolder = Path.Combine(cacheFolder, "sound");
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(SynthesiserVersion + string.Concat(texts)));
        fingerprint = Convert.ToHexStringLower(hash, 0, 8);
        texts.ForEach(text => Add(Json.Deserialize<SoundFile>(text)));
    }

    public IEnumerable<string> Names => entries.Keys;

    public AudioClip? Find(string name)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            return null;
        }

        var arrangement = new Arrangement(entry.Recipe, patches, entry.Semitones);
        var length = (float)arrangement.Frames / Mixer.SampleRate;
        return new AudioClip(name, length, arrangement.Channels, () => Load(name, entry, arrangement));
    }

    private void Add(SoundFile file)
    {
        foreach (var (name, layers) in file.patches)
        {
            patches.Add(name, layers);
        }

        foreach (var (name, recipe) in file.clips)
        {
            if (recipe.variations.Length == 0)
            {
                entries.Add(file.prefix + name, new Entry(recipe, file.loudness, 0, entries.Count));
            }

            foreach (var (index, semitones) in recipe.variations.Index())
            {
                entries.Add($"{file.prefix}{name}_var{index + 1}", new Entry(recipe, file.loudness, semitones, entries.Count));
            }
        }
    }

    private float[] Load(string name, Entry entry, Arrangement arrangement)
    {
        var stem = name.Replace('/', '.');
        var path = Path.Combine(cacheFolder, $"{stem}-{fingerprint}.pcm");
        try
        {
            // Kept at the 16 bits that the clip plays at, which halves the cache of the long tunes. Read as any outside
            // file, so that a pipe or a device cannot stall the clip, nor a longer file pass for it.
            var stored = new short[arrangement.Frames * arrangement.Channels];
            var bytes = MemoryMarshal.AsBytes(stored.AsSpan());
            using var file = OutsideFile.OpenRead(path, bytes.Length);
            file.ReadExactly(bytes);
            return Array.ConvertAll(stored, sample => sample / AudioClip.FullScale);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var samples = arrangement.Render(entry.Seed);
            Loudness.Normalise(samples, arrangement.Channels, entry.Loudness);
            Store(stem, path, AudioClip.Quantise(samples));
            return samples;
        }
    }

    private void Store(string stem, string path, short[] samples)
    {
        try
        {
            Array.ForEach(Directory.CreateDirectory(cacheFolder).GetFiles($"{stem}-*.pcm"), stale => stale.Delete());
            AtomicFile.Write(path, MemoryMarshal.AsBytes(samples.AsSpan()));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a cache the clip is simply made again at the next start.
        }
    }

    private sealed record Entry(Recipe Recipe, float Loudness, float Semitones, int Seed);
}
