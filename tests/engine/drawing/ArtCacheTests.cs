using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Ostrel.Tests;

/// <summary>
/// An entry of the art cache that decompresses cleanly but does not fit what reads it, or that is no regular file, counts
/// as missing: the picture shows as it should, and the entry is made again.
/// </summary>
public sealed partial class ArtCacheTests : IDisposable
{
    private const string Red = "FF0000FF";
    private const string Clear = "00000000";

    /// <summary>After the design size, the border, the cell size, the number of cells and the first cell's place.</summary>
    private const int FirstCellWidth = (6 + 3 + 2) * 4;

    private readonly TempFolder folder = new();

    public ArtCacheTests()
    {
        Write("shared/palette.json", """{"ink": ["#202020", "#101010", "#000000"], "red": ["#FF8080", "#FF0000", "#800000"]}""");
        Write("world/square.svg", """<svg width="8" height="8"><rect width="8" height="8" fill="@red"/></svg>""");
    }

    private string Cache => Path.Combine(folder.Path, "cache");

    public void Dispose() => folder.Dispose();

    /// <param name="entry">An index, a page, or a baked picture, which is read only when its index is missing.</param>
    /// <param name="firstLook">The square at the first start after the damage. An index whose pages its pictures do not
    /// make is found out only when the page is drawn: that page stays blank until the next start.</param>
    [Theory]
    [InlineData("index", "not json at all", Red)]
    [InlineData("index", "JSON of another shape", Red)]
    [InlineData("index", "no lists", Red)]
    [InlineData("index", "no sheet for its picture", Red)]
    [InlineData("index", "a page of negative width", Red)]
    [InlineData("index", "a page a billion rows high", Red)]
    [InlineData("index", "a cell beyond its page", Red)]
    [InlineData("index", "a cell on a page that is not listed", Red)]
    [InlineData("index", "a page that its pictures do not make", Clear)]
    [InlineData("index", "a pipe", Red)]
    [InlineData("page", "100 bytes", Red)]
    [InlineData("page", "256 MB of zeros", Red)]
    [InlineData("page", "a pipe", Red)]
    [InlineData("picture", "100 zero bytes", Red)]
    [InlineData("picture", "a cell of negative width", Red)]
    [InlineData("picture", "a cut-off cell", Red)]
    [InlineData("picture", "a pipe", Red)]
    public async Task ACraftedEntryIsMadeAgain(string entry, string damage, string firstLook)
    {
        await Within(() => Pixel(Load()));
        var (path, index) = (EntryPath(entry), EntryPath("index"));
        Craft(path, damage);
        if (entry == "picture")
        {
            File.Delete(index);
        }

        Assert.Equal(firstLook, await Within(() => Pixel(Load())));
        Assert.Equal(Red, await Within(() => Pixel(Load())));
        Assert.All(Directory.GetFiles(Path.Combine(Cache, "art")), file => Assert.True(IsWhole(file), file));
    }

    private static void Craft(string path, string damage)
    {
        var original = Content(File.ReadAllBytes(path));
        File.Delete(path);
        switch (damage)
        {
            case "not json at all":
                Store(path, Encoding.UTF8.GetBytes("not json at all"));
                break;
            case "JSON of another shape":
                Store(path, Encoding.UTF8.GetBytes("""{"Pages": "many"}"""));
                break;
            case "no lists":
                Store(path, Encoding.UTF8.GetBytes("{}"));
                break;
            case "no sheet for its picture":
                EditIndex(path, original, index => index["Sheets"] = new JsonArray());
                break;
            case "a page of negative width":
                EditIndex(path, original, index => index["Pages"]![0]!["Width"] = -2048);
                break;
            case "a page a billion rows high":
                EditIndex(path, original, index => index["Pages"]![0]!["Height"] = 1 << 30);
                break;
            case "a cell beyond its page":
                EditIndex(path, original, index => FirstCell(index)["Y"] = 4096);
                break;
            case "a cell on a page that is not listed":
                EditIndex(path, original, index => FirstCell(index)["Page"] = 3);
                break;
            case "a page that its pictures do not make":
                EditIndex(path, original, index =>
                {
                    index["Pages"]!.AsArray().Add(index["Pages"]![0]!.DeepClone());
                    FirstCell(index)["Page"] = 1;
                });
                break;
            case "100 bytes":
                Store(path, [.. Enumerable.Repeat((byte)0xFF, 100)]);
                break;
            case "256 MB of zeros":
                StoreZeros(path, 256 << 20);
                break;
            case "100 zero bytes":
                Store(path, new byte[100]);
                break;
            case "a cell of negative width":
                BinaryPrimitives.WriteInt32LittleEndian(original.AsSpan(FirstCellWidth), -1);
                Store(path, original);
                break;
            case "a cut-off cell":
                Store(path, original[..(FirstCellWidth + 20)]);
                break;
            default:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
        }
    }

    private static void EditIndex(string path, byte[] original, Action<JsonNode> edit)
    {
        var index = JsonNode.Parse(original)!;
        edit(index);
        Store(path, Encoding.UTF8.GetBytes(index.ToJsonString()));
    }

    private static JsonNode FirstCell(JsonNode index) => index["Sheets"]![0]!["Cells"]![0]!;

    /// <summary>The entry of that kind that the one picture made: the index is JSON, and the page is named after it.</summary>
    private string EntryPath(string entry) => Directory.GetFiles(Path.Combine(Cache, "art")).Single(file =>
        PageName().IsMatch(file)
            ? entry == "page"
            : entry != "page" && (Content(File.ReadAllBytes(file))[0] == '{') == (entry == "index"));

    /// <summary>A regular file holding a length and then zlib data of exactly that many bytes, as the cache writes them.
    /// </summary>
    private static bool IsWhole(string path)
    {
        try
        {
            var entry = OutsideFile.ReadBytes(path, OutsideFile.SaveLimit);
            return Content(entry).Length == BinaryPrimitives.ReadInt32LittleEndian(entry);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static byte[] Content(byte[] entry)
    {
        using var stream = new ZLibStream(new MemoryStream(entry, 4, entry.Length - 4), CompressionMode.Decompress);
        using var content = new MemoryStream();
        stream.CopyTo(content);
        return content.ToArray();
    }

    private static void Store(string path, byte[] content)
    {
        using var file = File.Create(path);
        file.Write(BitConverter.GetBytes(content.Length));
        using var stream = new ZLibStream(file, CompressionLevel.Optimal);
        stream.Write(content);
    }

    private static void StoreZeros(string path, int length)
    {
        using var file = File.Create(path);
        file.Write(BitConverter.GetBytes(length));
        using var stream = new ZLibStream(file, CompressionLevel.Optimal);
        var zeros = new byte[1 << 20];
        for (var written = 0; written < length; written += zeros.Length)
        {
            stream.Write(zeros);
        }
    }

    /// <summary>On a pipe, a reader that waits would wait for ever.</summary>
    private static Task<T> Within<T>(Func<T> action) => Task.Run(action).WaitAsync(TimeSpan.FromSeconds(30));

    private static string Pixel(Sprite sprite)
    {
        var uv = sprite.Uv.At(new Vector2(0.5f));
        var page = sprite.Texture;
        var pixels = page.ReadPixels();

        // What the graphics device takes.
        Assert.Equal(4L * page.Width * page.Height, pixels.Length);
        return Convert.ToHexString(pixels, ((int)(uv.Y * page.Height) * page.Width + (int)(uv.X * page.Width)) * 4, 4);
    }

    private Sprite Load()
    {
        var art = ArtLoader.Load(folder.Path, Cache);
        Assert.Empty(art.Errors);
        return art.Sheets.Single(sheet => sheet.Name == "square")[0];
    }

    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(folder.Path, "art", path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    [GeneratedRegex(@"-\d+\.baked$")]
    private static partial Regex PageName();
}
