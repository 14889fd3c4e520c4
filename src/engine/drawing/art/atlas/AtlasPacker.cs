namespace Ostrel.Engine;

/// <summary>Packs baked cells into pages, in shelves from the tallest cell down. Identical cells share a place.</summary>
internal sealed class AtlasPacker
{
    public const int PageSize = 2048;
    public const int MaxCellSize = PageSize - 2 * Padding;

    private const int Padding = 1;

    private readonly List<Shelf> shelves = [];
    private readonly List<int> pageHeights = [];
    private readonly Dictionary<BakedCell, AtlasCell> places = new(EqualityComparer<BakedCell>.Create(
        (a, b) => a! with { Pixels = b!.Pixels } == b && a!.Pixels.AsSpan().SequenceEqual(b.Pixels),
        cell => HashCode.Combine(cell.Left, cell.Top, cell.Width, cell.Height)));

    public AtlasPacker(IEnumerable<BakedSheet> sheets)
    {
        foreach (var cell in sheets.SelectMany(sheet => sheet.Cells).OrderByDescending(cell => cell.Height))
        {
            if (!places.ContainsKey(cell))
            {
                places.Add(cell, Place(cell));
            }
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

    private AtlasCell Place(BakedCell cell)
    {
        var width = cell.Width + 2 * Padding;
        var shelf = shelves.Find(open => open.Used + width <= PageSize) ?? OpenShelf(cell.Height + 2 * Padding);
        var place = new AtlasCell(shelf.Page, shelf.Used + Padding, shelf.Top + Padding, cell.Width, cell.Height, cell.Left, cell.Top);
        shelf.Used += width;
        return place;
    }

    private Shelf OpenShelf(int height)
    {
        var page = pageHeights.FindIndex(used => used + height <= PageSize);
        if (page < 0)
        {
            page = pageHeights.Count;
            pageHeights.Add(0);
        }

        shelves.Add(new Shelf(page, pageHeights[page]));
        pageHeights[page] += height;
        return shelves[^1];
    }

    private sealed record Shelf(int Page, int Top)
    {
        public int Used { get; set; }
    }
}
