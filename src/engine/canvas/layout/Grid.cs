namespace Ostrel.Engine;

/// <summary>Puts its children into equal cells, row by row from the top. The cells as a whole are centred sideways.</summary>
/// <param name="columns">The number of columns, or 0 for as many as fit.</param>
public class Grid(float cellWidth, float cellHeight, float gap = 0, int columns = 0) : Element
{
    private readonly Vector2 cell = new(cellWidth, cellHeight);

    /// <summary>Where an incomplete last row sits: 0 at the left, 1 at the right.</summary>
    public float Justify { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var count = Flow.Count();
        var across = ColumnsFor(availableWidth, count);
        var cells = new Vector2(across, (count + across - 1) / across);
        return Vector2.Max(cells * (cell + new Vector2(gap)) - new Vector2(gap), Vector2.Zero);
    }

    protected override void ArrangeContent(Rect room)
    {
        var count = Flow.Count();
        var across = ColumnsFor(room.Size.X, count);
        var pitch = cell + new Vector2(gap);
        var first = new Vector2(room.Center.X - (across - 1) * pitch.X / 2, room.Max.Y - cell.Y / 2);
        var index = 0;
        foreach (var child in Flow)
        {
            var (row, column) = Math.DivRem(index++, across);
            var emptyCells = Math.Max(0, (row + 1) * across - count);
            child.PlaceIn(Rect.Around(first + new Vector2(column + emptyCells * Justify, -row) * pitch, cell));
        }
    }

    private int ColumnsFor(float width, int count) =>
        columns > 0 ? columns : Math.Max(1, float.IsInfinity(width) ? count : (int)((width + gap + 0.5f) / (cell.X + gap)));
}
