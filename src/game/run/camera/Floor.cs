/*
 * Lays tiles over the visible ground anew at each Refresh. CameraController.Follow must write
 * CurrentWorldRect first, because the tiles are placed from it.
 */
namespace Ostrel;

/// <summary>Covers the view with floor tiles. A tile's look depends on its place alone, so the ground never changes.</summary>
public sealed class Floor(TileSet tileSet)
    : TileLayer(tileSet.Sheet, tileSet.tileSize > 0 ? tileSet.tileSize : 1, DrawDepth.Floor)
{
    private const int RowSeedStride = 13234;

    public enum PatternStrategy
    {
        RANDOM,
    }

    public void Refresh()
    {
        var view = CameraController.CurrentWorldRect / TileSize;
        Tiles.Clear();
        if (!Bounds.IsWithinReach(CameraController.CurrentWorldRect))
        {
            return;
        }

        // The extra row and column on each side keep the view's edges covered.
        for (var row = (int)MathF.Floor(view.W) - 1; row <= view.Y + 1; row++)
        {
            for (var column = (int)MathF.Floor(view.X) - 1; column <= view.Z + 1; column++)
            {
                Tiles.Add(new Tile(GetCellIndex(column, row), new Vector2(column + 0.5f, row + 0.5f) * TileSize));
            }
        }
    }

    /// <summary>
    /// The stride gives neighbouring rows different seeds: column 3 of row 2 has 3 + 2 * 13234 =
    /// 26471.
    /// </summary>
    public int GetCellIndex(int x, int y) =>
        tileSet.patternStrategy == PatternStrategy.RANDOM ? TileSet.PickVariant(x + y * RowSeedStride, tileSet.numCells) : 0;
}
