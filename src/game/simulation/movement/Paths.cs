namespace Ostrel;

/// <summary>The motions that are a function of time alone: neither speed nor slowdowns affect them.</summary>
internal static class Paths
{
    /// <summary>Swings along the direction, as a thrust or a boomerang does.</summary>
    public static void Sine(in Movement movement, ref Transform2D transform)
    {
        var isLocal = transform.Space is Space.PLAYER_LOCAL or Space.GHOST_LOCAL;
        var origin = isLocal ? new Vector3(0, transform.Position.Y, 0) : movement.StartPosition;
        var progress = CurveUtil.Progress(movement.MoveTime, movement.TotalDuration);
        var angle = float.DegreesToRadians(float.Lerp(movement.AngleRange.X, movement.AngleRange.Y, progress));
        transform.LastPosition = transform.Position;
        transform.Position = origin + movement.Direction * (MathF.Sin(angle) * movement.PlayerDistance);
    }

    /// <summary>Sweeps round the start position, again and again.</summary>
    public static void Arc(in Movement movement, ref Transform2D transform)
    {
        var cycle = CurveUtil.Cycle(movement.MoveTime, movement.TotalDuration);
        var sweep = CurveUtil.Evaluate(cycle, CurveUtil.LoopMode.RESTART, movement.EaseMode, movement.TurnCount);
        var angle = movement.StartAngle + float.Lerp(movement.AngleRange.X, movement.AngleRange.Y, sweep);
        var spoke = Ground.TurnDegrees(movement.Direction, angle) * Math.Max(movement.PlayerDistance, 0);
        transform.LastPosition = transform.Position;
        transform.Position = movement.StartPosition + spoke;
    }

    /// <summary>Eases to the target and rests there. The last position is kept, so a charge never changes its facing.</summary>
    public static void ToTarget(in Movement movement, ref Transform2D transform)
    {
        var progress = CurveUtil.Progress(movement.MoveTime, movement.TotalDuration);
        transform.Position = Vector3.Lerp(movement.StartPosition, movement.Direction, (1 - MathF.Cos(progress * MathF.PI)) / 2);
    }

    /// <summary>Follows the Catmull-Rom spline from the second point to the last but one.</summary>
    public static void Spline(in Movement movement, ref Transform2D transform, ReadOnlySpan<Waypoint> points)
    {
        var segments = points.Length - 3;
        var along = CurveUtil.Progress(movement.MoveTime, movement.TotalDuration) * segments;
        if (segments < 1 || along >= segments)
        {
            return;
        }

        var (index, t) = ((int)along, CurveUtil.Fraction(along));
        var (p0, p1) = (points[index].Position, points[index + 1].Position);
        var (p2, p3) = (points[index + 2].Position, points[index + 3].Position);
        transform.LastPosition = transform.Position;
        transform.Position = p1 + t / 2 * (p2 - p0 + t * (2 * p0 - 5 * p1 + 4 * p2 - p3 + t * (3 * (p1 - p2) + p3 - p0)));
    }
}
