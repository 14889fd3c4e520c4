namespace Ostrel;

/// <summary>Finds a place for a floating label that lies on the screen and leaves the display's controls uncovered.</summary>
public static class ClearPlacement
{
    // Moves tried one after another, each off one of the obstacles that the place before still covers.
    private const int MaxMoves = 3;

    /// <summary>
    /// The wanted rectangle moved onto the screen, then by the least distance that takes it off every obstacle. Null
    /// when no such place lies on the screen.
    /// </summary>
    public static Rect? Find(Rect wanted, Rect screen, IReadOnlyList<Rect> obstacles)
    {
        var start = Clamp(wanted, screen);
        List<Rect> tried = [start];
        for (var round = 0; round < MaxMoves; round++)
        {
            var clear = tried.Where(place => IsInside(place, screen) && !obstacles.Any(place.Overlaps))
                .OrderBy(place => Vector2.DistanceSquared(place.Center, start.Center))
                .Cast<Rect?>()
                .FirstOrDefault();
            if (clear is not null)
            {
                return clear;
            }

            tried = [.. tried.SelectMany(place => obstacles.Where(place.Overlaps).SelectMany(obstacle => AwayFrom(place, obstacle)))
                .Where(place => IsInside(place, screen)).Distinct()];
        }

        return null;
    }

    private static Rect Clamp(Rect rect, Rect screen)
    {
        var shift = Vector2.Max(screen.Min - rect.Min, Vector2.Zero) + Vector2.Min(screen.Max - rect.Max, Vector2.Zero);
        return rect.Moved(shift);
    }

    private static bool IsInside(Rect rect, Rect screen) =>
        rect.Min.X >= screen.Min.X - 0.01f && rect.Min.Y >= screen.Min.Y - 0.01f
        && rect.Max.X <= screen.Max.X + 0.01f && rect.Max.Y <= screen.Max.Y + 0.01f;

    /// <summary>The four places that just clear the obstacle, below, above, left and right of it.</summary>
    private static IEnumerable<Rect> AwayFrom(Rect rect, Rect obstacle) =>
    [
        rect.Moved(new Vector2(0, obstacle.Min.Y - rect.Max.Y)),
        rect.Moved(new Vector2(0, obstacle.Max.Y - rect.Min.Y)),
        rect.Moved(new Vector2(obstacle.Min.X - rect.Max.X, 0)),
        rect.Moved(new Vector2(obstacle.Max.X - rect.Min.X, 0)),
    ];
}
