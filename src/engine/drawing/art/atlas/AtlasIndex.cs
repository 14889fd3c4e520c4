using System.Text.Json;

namespace Ostrel.Engine;

/// <summary>Where the cells of one folder's pictures lie on its pages, and what was wrong with those left out.</summary>
internal sealed record AtlasIndex(AtlasPage[] Pages, AtlasSheet[] Sheets, string[] Errors)
{
    /// <summary>The largest index of the game's art has 73 kB.</summary>
    public const int MaxLength = OutsideFile.DocumentLimit;

    /// <summary>An index as <see cref="Write"/> wrote it, whose cells all lie on its pages.</summary>
    /// <exception cref="InvalidDataException">The bytes are no such index.</exception>
    public static AtlasIndex Read(byte[] bytes)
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

        return index is { Pages: { } pages, Sheets: { } sheets, Errors: { } errors }
            && Array.TrueForAll(pages, page => page?.Fits() == true)
            && Array.TrueForAll(sheets, sheet => sheet?.Fits(pages) == true)
            && Array.TrueForAll(errors, error => error is not null)
                ? index
                : throw new InvalidDataException("an atlas index describes pages or cells that cannot be");
    }

    public byte[] Write() => JsonSerializer.SerializeToUtf8Bytes(this);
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
