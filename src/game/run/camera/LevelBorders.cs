/*
 * Lays the border tiles that the camera can see, anew at each Refresh. Each side is drawn only
 * when the view reaches past it, and a corner only when both its sides are. A level side of zero
 * means no bound on that axis, so it gets no border there.
 */
namespace Ostrel;

/// <summary>
/// A frame one tile wide just outside the level. Its sheet reads like the frame: top-left corner, top variants,
/// top-right corner, left variants, right variants, bottom-left corner, bottom variants, bottom-right corner.
/// </summary>
public sealed class LevelBorders(TileSet tileSet, float tileSize) : TileLayer(tileSet.Sheet, tileSize, DrawDepth.Borders)
{
    private int Variants => tileSet.sideTileVariants;

    /// <param name="view">The visible rectangle as (left, top, right, bottom).</param>
    public void Refresh(Vector4 view)
    {
        var level = LevelController.CurrentSize;
        // The centre line of the frame: a level 20 wide with tiles of 2 has its edge at 10 and its
        // border tiles centred on 11.
        var edge = (level + new Vector2(TileSize)) / 2;
        var left = level.X != 0 && view.X < -level.X / 2;
        var right = level.X != 0 && view.Z > level.X / 2;
        var top = level.Y != 0 && view.Y > level.Y / 2;
        var bottom = level.Y != 0 && view.W < -level.Y / 2;

        Tiles.Clear();
        if (!Bounds.IsWithinReach(view))
        {
            return;
        }

        if (left)
        {
            // The first cells follow the sheet's order. With 3 variants, top is 1 to 3, left 5 to
            // 7, right 8 to 10 and bottom 12 to 14, with the corners at 0, 4, 11 and 15.
            PlaceVerticalTiles(Variants + 2, -edge.X, view, level);
        }

        if (right)
        {
            PlaceVerticalTiles(2 * Variants + 2, edge.X, view, level);
        }

        if (top)
        {
            PlaceHorizontalTiles(1, edge.Y, view, level);
        }

        if (bottom)
        {
            PlaceHorizontalTiles(3 * Variants + 3, -edge.Y, view, level);
        }

        PlaceCornerTile(top && left, 0, -edge.X, edge.Y);
        PlaceCornerTile(top && right, Variants + 1, edge.X, edge.Y);
        PlaceCornerTile(bottom && left, 3 * Variants + 2, -edge.X, -edge.Y);
        PlaceCornerTile(bottom && right, 4 * Variants + 3, edge.X, -edge.Y);
    }

    private void PlaceVerticalTiles(int firstCell, float x, Vector4 view, Vector2 level)
    {
        // Rounding the top up to a whole tile keeps tiles in place while the camera scrolls: with
        // tiles of 2, a top of 7.3 starts at 8.
        var span = LevelController.TrimCameraRectToLevel(view with { Y = TileSize * MathF.Ceiling(view.Y / TileSize) }, level);
        for (var y = span.Y; y > span.W; y -= TileSize)
        {
            Tiles.Add(new Tile(firstCell + VariantAt(y, x), new Vector2(x, y - TileSize / 2)));
        }
    }

    private void PlaceHorizontalTiles(int firstCell, float y, Vector4 view, Vector2 level)
    {
        var span = LevelController.TrimCameraRectToLevel(view with { X = TileSize * MathF.Floor(view.X / TileSize) }, level);
        for (var x = span.X; x < span.Z; x += TileSize)
        {
            Tiles.Add(new Tile(firstCell + VariantAt(x, y), new Vector2(x + TileSize / 2, y)));
        }
    }

    private void PlaceCornerTile(bool isVisible, int cell, float x, float y)
    {
        if (isVisible)
        {
            Tiles.Add(new Tile(cell, new Vector2(x, y)));
        }
    }

    /// <summary>
    /// The variant comes from the place alone, so a tile keeps its look from one Refresh to the
    /// next. Along 8, across 11 and a tile size of 2 give the seed 411; across -11 gives 389.
    /// </summary>
    private int VariantAt(float along, float across) =>
        TileSet.PickVariant((int)MathF.Abs(along / TileSize * 100 + across), Variants);
}
