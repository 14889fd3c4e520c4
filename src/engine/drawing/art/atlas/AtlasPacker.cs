/*
 * Packs baked cells into pages and then describes and paints the result. The constructor does all
 * the placing: it takes the groups with the most pixel data first, drops cells already placed, and
 * PlaceTogether finds each remaining cell a shelf. After that, places, shelves and pageHeights no
 * longer change, so Describe, Pages and Paint agree and may be called in any order. Describe
 * accepts only sheets whose cells were passed to the constructor, since it looks each one up in
 * places.
 */
namespace Ostrel.Engine;

/// <summary>
/// Packs baked cells into pages, in shelves from the tallest cell down. A group of sheets stays on one page where it can,
/// so that what is drawn together is drawn in one batch. Identical cells share a place.
/// </summary>
internal sealed class AtlasPacker
{
    public const int PageSize = 2048;
    public const int MaxCellSize = PageSize - 2 * Padding;

    private const int Padding = 1;
    private const float PackingLoss = 1.1f;

    private readonly List<Shelf> shelves = [];
    private readonly List<int> pageHeights = [];
    /// <summary>
    /// Pixels are compared by content. The copy of a borrows b's Pixels, so that the record's own
    /// equality tests only the other members. The hash leaves the pixels out, which is cheap and
    /// still agrees with equality.
    /// </summary>
    private readonly Dictionary<BakedCell, AtlasCell> places = new(EqualityComparer<BakedCell>.Create(
        (a, b) => a! with { Pixels = b!.Pixels } == b && a!.Pixels.AsSpan().SequenceEqual(b.Pixels),
        cell => HashCode.Combine(cell.Left, cell.Top, cell.Width, cell.Height)));

    public AtlasPacker(IEnumerable<IEnumerable<BakedSheet>> groups)
    {
        var cellGroups = groups.Select(group => group.SelectMany(sheet => sheet.Cells).ToList());
        foreach (var cells in cellGroups.OrderByDescending(cells => cells.Sum(cell => (long)cell.Pixels.Length)))
        {
            // Both filters are needed because places.Add throws on a repeated key: one drops cells
            // that an earlier group placed, the other repeats within this group.
            PlaceTogether([.. cells.Where(cell => !places.ContainsKey(cell)).Distinct(places.Comparer)]);
        }
    }

    public AtlasPage[] Pages => [.. pageHeights.Select(height => new AtlasPage(PageSize, height))];

    public AtlasSheet Describe(string name, BakedSheet sheet) => new(
        name,
        [sheet.DesignSize.X, sheet.DesignSize.Y],
        [sheet.Border.X, sheet.Border.Y, sheet.Border.Z, sheet.Border.W],
        sheet.CellWidth,
        sheet.CellHeight,
        [.. sheet.Cells.Select(cell => places[cell])]);

    public byte[] Paint(int page)
    {
        var pixels = new byte[PageSize * pageHeights[page] * 4];
        foreach (var (cell, place) in places.Where(pair => pair.Value.Page == page))
        {
            CopyPadded(cell, place, pixels);
        }

        return pixels;
    }

    // The padding repeats the cell's edge, so that filtering shows neither a neighbour nor a seam between tiles.
    private static void CopyPadded(BakedCell cell, AtlasCell place, byte[] page)
    {
        // Rows -1 and cell.Height lie outside the cell; clamping makes them repeat its first and
        // last row. Each row also gets one extra pixel on the left and right.
        var stride = cell.Width * 4;
        for (var y = -Padding; y < cell.Height + Padding; y++)
        {
            var row = cell.Pixels.AsSpan(Math.Clamp(y, 0, cell.Height - 1) * stride, stride);
            var start = ((place.Y + y) * PageSize + place.X) * 4;
            row[..4].CopyTo(page.AsSpan(start - 4));
            row.CopyTo(page.AsSpan(start));
            row[^4..].CopyTo(page.AsSpan(start + stride));
        }
    }

    private void PlaceTogether(List<BakedCell> cells)
    {
        // Estimates the rows the group needs: 100 cells of 128 by 128 take 800 full rows, or 880
        // with the loss. The cap at PageSize lets a larger group start on an empty page and spill
        // over from there.
        var height = cells.Sum(cell => (float)cell.Width * cell.Height) * PackingLoss / PageSize;
        var home = PageWithRoom((int)Math.Min(height, PageSize));
        foreach (var cell in cells.OrderByDescending(cell => cell.Height))
        {
            var shelf = ShelfFor(cell, home);
            var (x, y) = (shelf.Used + Padding, shelf.Top + Padding);
            places.Add(cell, new AtlasCell(shelf.Page, x, y, cell.Width, cell.Height, cell.Left, cell.Top));
            shelf.Used += cell.Width + 2 * Padding;
        }
    }

    private Shelf ShelfFor(BakedCell cell, int home)
    {
        var (width, height) = (cell.Width + 2 * Padding, cell.Height + 2 * Padding);
        // Shelves of other pages come into play only once the home page cannot take another shelf
        // of this height. Among the open shelves the lowest wastes the least space.
        var homeIsFull = pageHeights[home] + height > PageSize;
        var open = shelves.Where(s => (s.Page == home || homeIsFull) && s.Height >= height && s.Used + width <= PageSize);
        if (open.MinBy(s => s.Height) is { } shelf)
        {
            return shelf;
        }

        var page = homeIsFull ? PageWithRoom(height) : home;
        shelves.Add(new Shelf(page, pageHeights[page], height));
        pageHeights[page] += height;
        return shelves[^1];
    }

    /// <summary>
    /// Finds the first page with this many free rows, adding one if there is none. The height must
    /// not exceed PageSize, or even a new page is too small and the result is -1.
    /// </summary>
    private int PageWithRoom(int height)
    {
        if (pageHeights.TrueForAll(used => used + height > PageSize))
        {
            pageHeights.Add(0);
        }

        return pageHeights.FindIndex(used => used + height <= PageSize);
    }

    private sealed record Shelf(int Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
