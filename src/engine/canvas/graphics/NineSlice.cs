/*
 * Cuts the sprite and the painter's area at matching border lines into a grid of three by three
 * cells, and draws each cell stretched to its place.
 */
namespace Ostrel.Engine;

/// <summary>Stretches the middle of a sprite and keeps its border in proportion.</summary>
internal static class NineSlice
{
    public static void Draw(Painter painter, Sprite sprite, float borderScale, Color color)
    {
        var area = painter.Area;
        var low = new Vector2(sprite.Border.X, sprite.Border.Y);
        var high = new Vector2(sprite.Border.Z, sprite.Border.W);
        // Borders of 30 and 30 in a box 45 wide give 0.75, so they shrink to meet without
        // overlapping. The minimum of one avoids dividing by zero.
        var fitting = area.Size / Vector2.Max(low + high, Vector2.One);
        var scale = Math.Min(borderScale, Math.Min(fitting.X, fitting.Y));

        // A strip has borders at its two ends only, and they follow its thickness.
        if (low.Y + high.Y == 0)
        {
            scale = Math.Min(area.Height / sprite.Size.Y, fitting.X);
        }

        // Stops are local points and shares are fractions of the sprite, index for index; row 0 is
        // the bottom.
        ReadOnlySpan<Vector2> stops = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                painter.Sprite(sprite, Cell(stops, column, row), Cell(shares, column, row), color);
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> stops, int column, int row) =>
        new(new Vector2(stops[column].X, stops[row].Y), new Vector2(stops[column + 1].X, stops[row + 1].Y));
}
