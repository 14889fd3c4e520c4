using System.Collections.Concurrent;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Ostrel.Engine;

/// <summary>The outcome of baking one picture: its sheet, or else a message that names the file and its fault.</summary>
public sealed record BakeResult(ArtFile File, BakedSheet? Sheet, string? Error);

/// <summary>
/// Bakes an art folder through a cache with two levels: the cells of each picture, and the packed pages of each top-level
/// folder. An edit rebakes one picture and repacks one folder.
/// </summary>
public sealed class ArtBaker(ArtFolder art, string cacheFolder)
{
    private readonly ArtCache cache = new(Path.Combine(cacheFolder, "art"));

    /// <summary>Bakes pictures in parallel. Progress, from 0 to 1, is reported on the worker threads.</summary>
    public BakeResult[] Bake(IReadOnlyList<ArtFile> pictures, Action<float>? progress = null)
    {
        var results = new BakeResult[pictures.Count];
        var total = pictures.Sum(picture => picture.Text.Length);
        var done = 0;
        var gate = new Lock();
        var largestFirst = Enumerable.Range(0, pictures.Count).OrderByDescending(i => pictures[i].Text.Length);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(largestFirst, EnumerablePartitionerOptions.NoBuffering), options, i =>
        {
            results[i] = Bake(pictures[i]);
            lock (gate)
            {
                done += pictures[i].Text.Length;
                progress?.Invoke((float)done / Math.Max(total, 1));
            }
        });
        return results;
    }

    /// <summary>The atlases of all top-level folders. With a warm cache this reads nothing but their indexes.</summary>
    internal List<Atlas> LoadAtlases(Action<float>? progress = null)
    {
        List<Atlas> atlases = [];
        Dictionary<string, string> missingKeys = [];
        foreach (var group in art.Pictures.GroupBy(picture => picture.Atlas))
        {
            var key = ArtCache.Key(art.Inputs(group));
            if (cache.Read(key) is { } index)
            {
                atlases.Add(new Atlas(group.Key, key, JsonSerializer.Deserialize<AtlasIndex>(index)!));
            }
            else
            {
                missingKeys.Add(group.Key, key);
            }
        }

        foreach (var (position, (name, key)) in missingKeys.Index())
        {
            atlases.Add(BakeAtlas(name, key, share => progress?.Invoke((position + share) / missingKeys.Count)));

            // Baking leaves hundreds of megabytes of dead pixels, which the runtime would otherwise keep for the whole game.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        if (missingKeys.Count > 0)
        {
            Prune(atlases);
        }

        return atlases;
    }

    /// <summary>The premultiplied RGBA pixels of a page, made again if the cache has lost them.</summary>
    internal byte[] ReadPage(Atlas atlas, int page)
    {
        if (cache.Read(PageKey(atlas.Key, page)) is not { } pixels)
        {
            pixels = Pack(Bake([.. art.Pictures.Where(picture => picture.Atlas == atlas.Name)])).Paint(page);
            cache.Write(PageKey(atlas.Key, page), pixels);
        }

        return pixels;
    }

    private BakeResult Bake(ArtFile picture)
    {
        try
        {
            return new BakeResult(picture, ReadOrBake(SvgComposer.Compose(art, picture)), null);
        }
        catch (Exception exception) when (IsFaultOfPicture(exception))
        {
            return new BakeResult(picture, null, $"{picture.Path}: {exception.Message}");
        }
    }

    private BakedSheet ReadOrBake(XElement document)
    {
        var key = SheetKey(document);
        if (cache.Read(key) is { } bytes)
        {
            return BakedSheet.Read(new BinaryReader(new MemoryStream(bytes)));
        }

        var sheet = new SheetBaker(document, art.Palette).Bake();
        using var stream = new MemoryStream();
        sheet.Write(new BinaryWriter(stream));
        cache.Write(key, stream.ToArray());
        return sheet;
    }

    private Atlas BakeAtlas(string name, string key, Action<float> progress)
    {
        var results = Bake([.. art.Pictures.Where(picture => picture.Atlas == name)], progress);
        var packer = Pack(results);
        var index = new AtlasIndex(
            packer.Pages,
            [.. results.Where(r => r.Sheet is not null).Select(r => packer.Describe(r.File.Name, r.Sheet!))],
            [.. results.Select(result => result.Error).OfType<string>()]);
        Parallel.For(0, index.Pages.Length, page => cache.Write(PageKey(key, page), packer.Paint(page)));

        // Written last, so that whoever finds the index finds its pages too.
        cache.Write(key, JsonSerializer.SerializeToUtf8Bytes(index));
        return new Atlas(name, key, index);
    }

    private void Prune(List<Atlas> atlases)
    {
        var pageKeys = atlases.SelectMany(atlas => atlas.Index.Pages.Select((_, page) => PageKey(atlas.Key, page)));
        var sheetKeys = art.Pictures.AsParallel().Select(SheetKey).OfType<string>();
        cache.Prune(new HashSet<string>([.. atlases.Select(atlas => atlas.Key), .. pageKeys, .. sheetKeys]));
    }

    private string? SheetKey(ArtFile picture)
    {
        try
        {
            return SheetKey(SvgComposer.Compose(art, picture));
        }
        catch (Exception exception) when (IsFaultOfPicture(exception))
        {
            return null;
        }
    }

    private string SheetKey(XElement document) =>
        ArtCache.Key([document.ToString(SaveOptions.DisableFormatting), art.Palette.Resolve("ink")]);

    private static string PageKey(string atlasKey, int page) => $"{atlasKey}-{page}";

    private static AtlasPacker Pack(BakeResult[] results) =>
        new(results.Where(result => result.Sheet is not null).GroupBy(result => result.File.PageGroup, result => result.Sheet!));

    private static bool IsFaultOfPicture(Exception exception) =>
        exception is InvalidDataException or XmlException or FormatException or ArgumentException;
}
