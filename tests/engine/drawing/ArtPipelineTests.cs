/*
 * Bakes small SVG pictures from a temporary folder and reads single pixels back from the finished
 * texture pages. Write puts a picture or the palette under the art folder, Load runs the loader
 * over all of it, and Pixel looks up a colour by its place in the picture. The cache lies in the
 * same temporary folder, so a second Load in a test is a warm start. The last test instead loads
 * the game's own art with its usual cache.
 */
namespace Ostrel.Tests;

public sealed class ArtPipelineTests : IDisposable
{
    private const string Red = "FF0000FF";
    private const string Blue = "0000FFFF";
    private const string Ink = "101010FF";
    private const string Clear = "00000000";
    private const string RedSquare = """<svg width="8" height="8"><rect width="8" height="8" fill="@red"/></svg>""";

    private readonly TempFolder folder = new();
    private int progressReports;

    public ArtPipelineTests() => Write("shared/palette.json", """
        {
          "ink": ["#202020", "#101010", "#000000"],
          "red": ["#FF8080", "#FF0000", "#800000"],
          "blue": ["#8080FF", "#0000FF", "#000080"]
        }
        """);

    private string Cache => Path.Combine(folder.Path, "cache");

    private string[] CacheFiles => Directory.GetFiles(Cache, "*", SearchOption.AllDirectories);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ATrimmedShadedOutlinedSpriteShowsWhereItWasDrawn()
    {
        Write("ui/box.svg", """
            <svg width="100" height="100" data-pixels="200" data-bleed="10" data-outline="4">
              <rect data-cel="red" data-line="0" x="10" y="10" width="40" height="40"/>
            </svg>
            """);
        Write("ui/frame.svg", """<svg width="40" height="20" data-border="1 2 3 4"><rect width="5" height="5"/></svg>""");

        var box = Load("box")[0];
        (int X, int Y)[] points = [(30, 30), (30, 11), (30, 48), (30, 52), (30, 60), (53, 53)];
        Assert.Equal([Red, "FF8080FF", "800000FF", Ink, Clear, Clear], points.Select(p => Pixel(box, p.X, p.Y)));
        // The square and its outline are 40 + 2 * 4 = 48 wide out of 100, and trimming may leave a
        // little more.
        Assert.InRange(box.Bounds.Width, 0.48f, 0.51f);
        // A picture with a border is not trimmed, though its rectangle fills just one corner. The
        // second and fourth border numbers change places on the way to the vector.
        Assert.Equal((Rect.Unit, new Vector4(1, 4, 3, 2)), (Load("frame")[0].Bounds, Load("frame")[0].Border));
    }

    [Fact]
    public void ABacklightLiesUnderTheOutline()
    {
        Write("icons/lit.svg", """
            <svg width="100" height="100" data-outline="4">
              <rect data-behind="" width="100" height="100" fill="@red"/>
              <rect x="10" y="10" width="40" height="40" fill="@red"/>
            </svg>
            """);

        var lit = Load("lit")[0];
        // The outline follows the small square, not the backlight: ink at 52, and the backlight's
        // red again at 70, past the outline's end at 54.
        Assert.Equal([Red, Ink, Red], [Pixel(lit, 30, 30), Pixel(lit, 30, 52), Pixel(lit, 30, 70)]);
    }

    [Fact]
    public void ARimLiesAroundTheOutline()
    {
        Write("world/lone.svg", """
            <svg width="100" height="100" data-outline="4" data-rim="4 @blue">
              <rect x="30" y="30" width="40" height="40" fill="@red"/>
            </svg>
            """);

        var lone = Load("lone")[0];
        // Going down from the square's edge at 70, the outline reaches to 74 and the rim to 78.
        Assert.Equal([Red, Ink, Blue, Clear], [Pixel(lone, 50, 50), Pixel(lone, 50, 72), Pixel(lone, 50, 76), Pixel(lone, 50, 82)]);
    }

    [Fact]
    public void ClipsPoseLimbsAndDrawnCellsFollowInOrder()
    {
        Write("shared/clips.svg", """<svg><clip id="spin" loop="true"><key part="hand" rotate="0 360"/></clip></svg>""");
        // The cells come in the order written: four of spin, two of fade, then the drawn one,
        // seven in all. A looping clip leaves out its end, which equals its start, so spin is
        // posed at 0, 90, 180 and 270 degrees. Fade does not loop, so its two cells are the first
        // and the last key.
        Write("world/clock.svg", """
            <svg width="40" height="40">
              <rect data-cell="spin:4 fade:2" data-part="hand 20 20" x="20" y="17" width="18" height="6" fill="@red"/>
              <g data-cell=""><rect width="40" height="40" fill="@blue"/></g>
              <clip id="fade"><key part="root" opacity="1 0"/></clip>
            </svg>
            """);

        var clock = Load("clock");
        var atThree = Enumerable.Range(0, clock.Count).Select(i => Pixel(clock[i], 32, 20));
        Assert.Equal([Red, Clear, Clear, Clear, Red, Clear, Blue], atThree);
        // The hand turns clockwise about 20 20, pointing down, left and then up.
        Assert.Equal([Red, Red, Red], [Pixel(clock[1], 20, 32), Pixel(clock[2], 8, 20), Pixel(clock[3], 20, 8)]);
    }

    [Fact]
    public void AWarmCacheBakesNothingUntilSomethingBorrowedChanges()
    {
        Write("world/source.svg", RedSquare);
        Write("icons/copy.svg", """<svg width="8" height="8"><use href="source.svg" data-swap="blue:ink"/></svg>""");
        Assert.Equal(Red, Pixel(Load("copy")[0], 4, 4));

        // The loader reports progress only when it bakes, so a count of zero proves that the
        // picture came from the cache.
        progressReports = 0;
        Assert.Equal(Red, Pixel(Load("copy")[0], 4, 4));
        Assert.Equal(0, progressReports);

        var old = CacheFiles;
        Array.ForEach(old, file => File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddDays(-1)));
        // Only the borrowed picture changes, yet the copy must be baked again. Its blue is swapped
        // for ink, which the red before did not show.
        Write("world/source.svg", RedSquare.Replace("@red", "@blue"));
        Assert.Equal(Ink, Pixel(Load("copy")[0], 4, 4));
        // Paths are compared, so the new entries must have new names and the outdated ones, dated
        // a day back, must be gone.
        Assert.Empty(CacheFiles.Intersect(old));
    }

    [Fact]
    public void ACacheDamagedAfterLoadingIsMadeAgain()
    {
        Write("world/square.svg", RedSquare);
        var sprite = Load("square")[0];
        // Cuts the files short while a sprite is already in hand. Its pixels are first read after
        // that, so they must come out right without a usable entry.
        Array.ForEach(CacheFiles, file => File.WriteAllBytes(file, File.ReadAllBytes(file)[..12]));

        Assert.Equal(Red, Pixel(sprite, 4, 4));
        Assert.Equal(Red, Pixel(Load("square")[0], 4, 4));
    }

    [Fact]
    public void ASubFolderStaysOnOnePageAndNoCellCoversAnother()
    {
        (string Name, int Height, string Colour)[] slabs =
            [("a/one", 700, "red"), ("b/two", 690, "blue"), ("a/three", 600, "ink"), ("b/four", 590, "red")];
        // By height the two folders alternate, 700, 690, 600, 590, so packing by height alone
        // would mix them on a page. The rectangle is 700 high in each picture and runs past the
        // lower edge of the shorter ones, where it must be cut off and not cover a neighbour.
        foreach (var (name, height, colour) in slabs)
        {
            var rectangle = $"""<rect width="2000" height="700" fill="@{colour}"/>""";
            Write($"world/{name}.svg", $"""<svg width="2000" height="{height}">{rectangle}</svg>""");
        }

        var sheets = ArtLoader.Load(folder.Path, Cache).Sheets;
        var sprites = slabs.Select(slab => sheets.Single(sheet => sheet.Name == slab.Name[2..])[0]).ToList();
        Assert.Equal([true, false, true, false], sprites.Select(sprite => sprite.Texture == sprites[0].Texture));
        Assert.Same(sprites[1].Texture, sprites[3].Texture);
        Assert.Equal([Red, Blue, Ink, Red], sprites.Select(sprite => Pixel(sprite, 1999, sprite.Size.Y - 1)));
    }

    /// <summary>
    /// An unknown colour, an unknown clip, a group that uses itself, malformed XML and a name taken
    /// in another folder. Each gives one error and leaves one sheet.
    /// </summary>
    [Theory]
    [InlineData("bad", """<svg width="8" height="8"><rect fill="@mauve"/></svg>""", "mauve")]
    [InlineData("bad", """<svg width="8" height="8" data-clips="jig:2"/>""", "jig")]
    [InlineData("bad", """<svg width="8" height="8"><g id="a"><use href="#a"/></g></svg>""", "itself")]
    [InlineData("bad", "<svg", "world/bad.svg")]
    [InlineData("square", RedSquare, "icons/square.svg")]
    public void ABrokenPictureIsReportedAndTheRestLoad(string name, string text, string mention)
    {
        Write("icons/square.svg", RedSquare);
        Write($"world/{name}.svg", text);

        var art = ArtLoader.Load(folder.Path, Cache);
        Assert.Contains(mention, Assert.Single(art.Errors));
        Assert.Equal("square", Assert.Single(art.Sheets).Name);
    }

    [Fact]
    public void TheGamesArtBakesAndFitsItsMemoryBudget()
    {
        var art = ArtLoader.Load(Folders.Content, Folders.Cache);

        Assert.Empty(art.Errors);
        // Many sprites share a page, so pages are counted once, at four bytes a pixel. The lower
        // limit of 1 fails a run that loaded nothing.
        var pages = art.Sheets.SelectMany(sheet => Enumerable.Range(0, sheet.Count).Select(i => sheet[i].Texture)).Distinct();
        Assert.InRange(pages.Sum(page => 4L * page.Width * page.Height), 1, 240_000_000);
    }

    /// <summary>
    /// Takes design coordinates with y running down, while sprites count y upwards, hence the 1 -
    /// y. The quarter keeps the point off the line between two pixels. Bounds is the part left
    /// after trimming, as fractions of the design size, and what lies outside it has no pixels and
    /// counts as clear.
    /// </summary>
    private static string Pixel(Sprite sprite, float x, float y)
    {
        var point = new Vector2((x + 0.25f) / sprite.Size.X, 1 - (y + 0.25f) / sprite.Size.Y);
        if (!sprite.Bounds.Contains(point))
        {
            return Clear;
        }

        var uv = sprite.Uv.At((point - sprite.Bounds.Min) / sprite.Bounds.Size);
        var page = sprite.Texture;
        return Convert.ToHexString(page.ReadPixels(), ((int)(uv.Y * page.Height) * page.Width + (int)(uv.X * page.Width)) * 4, 4);
    }

    /// <summary>
    /// Expects art without errors, so the test of broken pictures calls the loader itself.
    /// </summary>
    private SpriteSheet Load(string name)
    {
        var art = ArtLoader.Load(folder.Path, Cache, _ => progressReports++);
        Assert.Empty(art.Errors);
        return art.Sheets.Single(sheet => sheet.Name == name);
    }

    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(folder.Path, "art", path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
