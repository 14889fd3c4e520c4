namespace Ostrel.Engine;

/// <summary>The numbered cells of one named picture. A still picture has one.</summary>
public sealed class SpriteSheet(string name, Sprite[] cells)
{
    public string Name => name;

    public int Count => cells.Length;

    /// <summary>A cell outside the sheet gives the nearest one.</summary>
    public Sprite this[int cell] => cells[Math.Clamp(cell, 0, cells.Length - 1)];
}
