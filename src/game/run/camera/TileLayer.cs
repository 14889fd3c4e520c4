namespace Ostrel;

/// <summary>The visible tiles of one sheet. The list is refilled as the view moves, and grows as far as a view needs.</summary>
public abstract class TileLayer(string sheet, float tileSize, float depth) : SceneObject(sheet), IWorldDrawable
{
    public float TileSize => tileSize;
    public List<Tile> Tiles { get; } = [];

    public void Draw(SpriteQueue queue)
    {
        if (App.Current.Art.Sheet(Name) is not { } cells)
        {
            return;
        }

        var size = new Vector2(tileSize * TileSet.Overlap);
        foreach (var tile in Tiles)
        {
            queue.Add(cells[tile.Cell], new Vector3(tile.Center, depth), size, 0, Color.White);
        }
    }
}
