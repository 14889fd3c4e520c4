using System.Text.Json;

namespace Ostrel.Engine;

/// <summary>Where the cells of one folder's pictures lie on its pages, and what was wrong with those left out.</summary>
internal sealed record AtlasIndex(AtlasPage[] Pages, AtlasSheet[] Sheets, string[] Errors)
{
    /// <summary>The largest index of the game's art has 73 kB.</summary>
    public const int MaxLength = OutsideFile.DocumentLimit;

    /// <summary>An index as <see cref="Write"/> wrote it for these pictures: each has a sheet or an error, and each cell
    /// lies on a page.</summary>
    /// <exception cref="InvalidDataException">The bytes are no such index.</exception>
    public static AtlasIndex Read(byte[] bytes, IReadOnlyCollection<ArtFile> pictures)
    {
        AtlasIndex? index;
        try
        {
            index = JsonSerializer.Deserialize<AtlasIndex>(bytes);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"an atlas index does not parse: {exception.Message}", exception);
        }

        return index?.Fits(pictures) == true
            ? index
            : throw new InvalidDataException("an atlas index describes other pictures, or pages or cells that cannot be");
    }

    public byte[] Write() => JsonSerializer.SerializeToUtf8Bytes(this);

    private bool Fits(IReadOnlyCollection<ArtFile> pictures)
    {
        if (Pages is null || Sheets is null || Errors is null || Sheets.Length + Errors.Length != pictures.Count
            || !Array.TrueForAll(Pages, page => page?.Fits() == true)
            || !Array.TrueForAll(Sheets, sheet => sheet?.Fits(Pages) == true)
            || !Array.TrueForAll(Errors, error => error is not null))
        {
            return false;
        }

        var names = Sheets.Select(sheet => sheet.Name).ToHashSet();
        return pictures.All(picture => names.Contains(picture.Name)
            || Array.Exists(Errors, error => error.StartsWith(picture.Path + ": ", StringComparison.Ordinal)));
    }
}

internal sealed record AtlasPage(int Width, int Height)
{
    public bool Fits() => Width is > 0 and <= AtlasPacker.PageSize && Height is > 0 and <= AtlasPacker.PageSize;

    /// <summary>The length of its premultiplied RGBA pixels.</summary>
    public int PixelLength() => Width * Height * 4;
}

/// <summary>The design size is a width and a height; the border is left, top, right and bottom.</summary>
internal sealed record AtlasSheet(
    string Name, float[] DesignSize, float[] Border, int CellWidth, int CellHeight, AtlasCell[] Cells)
{
    public bool Fits(AtlasPage[] pages) =>
        Name is not null
        && DesignSize is [var width, var height] && float.IsFinite(width) && float.IsFinite(height)
        && Border is { Length: 4 } && Array.TrueForAll(Border, float.IsFinite)
        && CellWidth is > 0 and <= AtlasPacker.MaxCellSize && CellHeight is > 0 and <= AtlasPacker.MaxCellSize
        && Cells is not null && Array.TrueForAll(Cells, cell => cell?.Fits(pages) == true);
}

/// <summary>A trimmed cell at (X, Y) of its page and at (Left, Top) of the whole cell, in pixels from the top left.</summary>
internal sealed record AtlasCell(int Page, int X, int Y, int Width, int Height, int Left, int Top)
{
    public bool Fits(AtlasPage[] pages) =>
        Page >= 0 && Page < pages.Length && Width > 0 && Height > 0 && X >= 0 && Y >= 0
        && X <= pages[Page].Width - Width && Y <= pages[Page].Height - Height;
}

/// <summary>The atlas of a top-level folder, with the key of its entries in the cache.</summary>
internal sealed record Atlas(string Name, string Key, AtlasIndex Index);
