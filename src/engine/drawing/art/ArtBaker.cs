using System.Collections.Concurrent;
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
            List<ArtFile> pictures = [.. group];
            if (cache.Read(key, AtlasIndex.MaxLength, bytes => AtlasIndex.Read(bytes, pictures)) is { } index)
            {
                atlases.Add(new Atlas(group.Key, key, index));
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
        var size = atlas.Index.Pages[page];
        var key = PageKey(atlas.Key, page);
        if (cache.Read(key, size.PixelLength(), PixelsOf(size)) is { } cached)
        {
            return cached;
        }

        var packer = Pack(Bake([.. art.Pictures.Where(picture => picture.Atlas == atlas.Name)]));
        if (page >= packer.Pages.Length || packer.Pages[page] != size)
        {
            // The index tells of pages that its pictures do not make, so it is made again at the next start.
            cache.Delete(atlas.Key);
            return new byte[size.PixelLength()];
        }

        var pixels = packer.Paint(page);
        cache.Write(key, pixels);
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
        var (format, cells) = (new SheetFormat(document), CellPlan.Of(document).Count);
        var maxLength = (int)Math.Min(BakedSheet.MaxLength(format, cells), int.MaxValue);
        if (cache.Read(key, maxLength, bytes => BakedSheet.Read(bytes, format, cells)) is { } cached)
        {
            return cached;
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
        cache.Write(key, index.Write());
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

    private static Func<byte[], byte[]> PixelsOf(AtlasPage size) => pixels => pixels.Length == size.PixelLength()
        ? pixels
        : throw new InvalidDataException($"a page of {size.Width} x {size.Height} px has {pixels.Length:N0} bytes");

    private static AtlasPacker Pack(BakeResult[] results) =>
        new(results.Where(result => result.Sheet is not null).GroupBy(result => result.File.PageGroup, result => result.Sheet!));

    private static bool IsFaultOfPicture(Exception exception) =>
        exception is InvalidDataException or XmlException or FormatException or ArgumentException;
}
