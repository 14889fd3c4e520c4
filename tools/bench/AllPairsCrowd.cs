namespace Ostrel.Tools;

/// <summary>
/// The crowd's push worked out the plain way: the yardstick for the speed of <see cref="Crowd"/> and for its results.
/// </summary>
public static class AllPairsCrowd
{
    public static Vector2 PushOn(Crowd.Body body, ReadOnlySpan<Crowd.Body> crowd)
    {
        var push = Vector2.Zero;
        foreach (ref readonly var other in crowd)
        {
            var away = new Vector2(body.X - other.X, body.Z - other.Z);
            var (squared, contact) = (away.X * away.X + away.Y * away.Y, body.Radius + other.Radius);
            if (other.Priority >= body.Priority && squared < contact * contact && squared > Ground.Nothing)
            {
                push += contact * away / MathF.Sqrt(squared) + away;
            }
        }

        return push;
    }
}
