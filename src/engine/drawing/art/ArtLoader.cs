namespace Ostrel.Engine;

/// <summary>The sprite sheets of the content's art folder, and a message for each picture that could not be baked.</summary>
public sealed record LoadedArt(IReadOnlyList<SpriteSheet> Sheets, IReadOnlyList<string> Errors)
{
    /// <summary>Sheets never change, so several apps may share one load.</summary>
    public void AddTo(App app)
    {
        foreach (var sheet in Sheets)
        {
            app.Art.Add(sheet);
        }

        foreach (var error in Errors)
        {
            app.Log.Error($"BROKEN IMAGE: {error}");
        }
    }
}

/// <summary>Makes sprite sheets of the art folder. It needs no app, so it can run on a thread behind a progress bar.</summary>
public static class ArtLoader
{
    /// <summary>The one folder whose pictures are shown at very different sizes.</summary>
    private const string IconAtlas = "icons";

    /// <summary>Bakes whatever the cache lacks. A page's pixels are not read until it is drawn.</summary>
    /// <param name="progress">Goes from 0 to 1, on worker threads. It is not called when the cache is warm.</param>
    public static LoadedArt Load(string contentFolder, string cacheFolder, Action<float>? progress = null)
    {
        var baker = new ArtBaker(ArtFolder.In(contentFolder), cacheFolder);
        var atlases = baker.LoadAtlases(progress);
        return new LoadedArt(
            [.. atlases.SelectMany(atlas => SheetsOf(atlas, baker))],
            [.. atlases.SelectMany(atlas => atlas.Index.Errors)]);
    }

    private static IEnumerable<SpriteSheet> SheetsOf(Atlas atlas, ArtBaker baker)
    {
        var pages = atlas.Index.Pages
            .Select((page, i) => new Texture(page.Width, page.Height, () => baker.ReadPage(atlas, i))
            {
                Mipmapped = atlas.Name == IconAtlas,
            })
            .ToArray();
        return atlas.Index.Sheets.Select(sheet =>
            new SpriteSheet(sheet.Name, [.. sheet.Cells.Select(cell => SpriteOf(sheet, cell, pages[cell.Page]))]));
    }

    // Pixels count from the top, and a sprite's rectangles and border from the bottom.
    private static Sprite SpriteOf(AtlasSheet sheet, AtlasCell cell, Texture page)
    {
        var pageSize = new Vector2(page.Width, page.Height);
        var (bottomLeft, topRight) = (new Vector2(cell.X, cell.Y + cell.Height), new Vector2(cell.X + cell.Width, cell.Y));
        var uv = new Rect(bottomLeft / pageSize, topRight / pageSize);
        var cellSize = new Vector2(sheet.CellWidth, sheet.CellHeight);
        var corner = new Vector2(cell.Left, sheet.CellHeight - cell.Top - cell.Height);
        return new Sprite(page, uv, new Vector2(sheet.DesignSize))
        {
            Bounds = new Rect(corner / cellSize, (corner + new Vector2(cell.Width, cell.Height)) / cellSize),
            Border = new Vector4(sheet.Border[0], sheet.Border[3], sheet.Border[2], sheet.Border[1]),
        };
    }
}
