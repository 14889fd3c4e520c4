using System.Text.RegularExpressions;

namespace Ostrel;

/// <summary>An entry of the tile-set templates: how the sheet of a floor or a border is laid out.</summary>
public sealed partial class TileSet
{
    /// <summary>Tiles are drawn this much larger than their grid, which hides the seams.</summary>
    public const float Overlap = 1.01f;
    private const string Prefix = "floors_borders/";

    public string name = "";
    public float tileSize = 1;
    public int numCells;
    public int sideTileVariants = 1;
    public Floor.PatternStrategy patternStrategy;

    public string Sheet => name[Prefix.Length..];

    /// <summary>The set of that id. An id that is unknown, or is not a plain name, is logged and gives none.</summary>
    public static TileSet? Load(string id)
    {
        var tileSet = PlainName().IsMatch(id) ? ReadAll().Find(set => set.name == Prefix + id) : null;
        if (tileSet is null)
        {
            Debug.LogError($"CAN'T FIND TILE SET: {id}");
        }

        return tileSet;
    }

    /// <summary>A whole number below <paramref name="count"/> that depends on the seed alone.</summary>
    public static int PickVariant(int seed, int count)
    {
        var hash = (uint)seed;
        hash = (hash ^ (hash >> 16)) * 0x7FEB352D;
        hash = (hash ^ (hash >> 15)) * 0x846CA68B;
        return count > 0 ? (int)((hash ^ (hash >> 16)) % count) : 0;
    }

    private static List<TileSet> ReadAll() =>
        Json.Deserialize<List<TileSet>>(App.Current.Resources.ReadText("templates/tilesets.json"));

    [GeneratedRegex(@"^[A-Za-z0-9_-]+\z")]
    private static partial Regex PlainName();
}

/// <summary>One cell of a tile sheet at its place in the drawing plane.</summary>
public readonly record struct Tile(int Cell, Vector2 Center);
