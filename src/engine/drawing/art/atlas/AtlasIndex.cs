namespace Ostrel.Engine;

/// <summary>Where the cells of one folder's pictures lie on its pages, and what was wrong with those left out.</summary>
internal sealed record AtlasIndex(AtlasPage[] Pages, AtlasSheet[] Sheets, string[] Errors);

internal sealed record AtlasPage(int Width, int Height);

/// <summary>The design size is a width and a height; the border is left, top, right and bottom.</summary>
internal sealed record AtlasSheet(
    string Name, float[] DesignSize, float[] Border, int CellWidth, int CellHeight, AtlasCell[] Cells);

/// <summary>A trimmed cell at (X, Y) of its page and at (Left, Top) of the whole cell, in pixels from the top left.</summary>
internal sealed record AtlasCell(int Page, int X, int Y, int Width, int Height, int Left, int Top);

/// <summary>The atlas of a top-level folder, with the key of its entries in the cache.</summary>
internal sealed record Atlas(string Name, string Key, AtlasIndex Index);
