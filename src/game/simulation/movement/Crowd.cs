namespace Ostrel;

/// <summary>
/// Every enemy as it stood before this frame's movement, indexed to tell quickly how the crowd pushes one of them.
/// </summary>
public sealed class Crowd
{
    // A search must reach as far as the largest body of its grid, so the few giants get a grid of their own.
    private const float GiantFactor = 1.6f;

    private readonly CrowdGrid ordinary = new();
    private readonly CrowdGrid giants = new();
    private Body[] snapshot = [];

    public void Capture(World world)
    {
        var count = world.Count(SnapshotJob.Query);
        Scratch.Reserve(ref snapshot, count, Simulation.EnemyRoom);
        world.Run(new SnapshotJob(snapshot));
        Index(snapshot.AsSpan(0, count), Simulation.EnemyRoom);
    }

    /// <summary>Indexes the bodies, which it reorders.</summary>
    /// <param name="room">The most bodies that it is expected to index.</param>
    public void Index(Span<Body> bodies, int room = 0)
    {
        var (totalRadius, solidCount) = (0f, 0);
        foreach (ref var body in bodies)
        {
            totalRadius += body.Radius;
            solidCount += body.Radius > 0 ? 1 : 0;
        }

        var meanRadius = totalRadius / Math.Max(solidCount, 1);
        var ordinaryCount = bodies.Length;
        for (var index = bodies.Length - 1; index >= 0; index--)
        {
            if (bodies[index].Radius > GiantFactor * meanRadius)
            {
                ordinaryCount--;
                (bodies[index], bodies[ordinaryCount]) = (bodies[ordinaryCount], bodies[index]);
            }
        }

        ordinary.Fill(bodies[..ordinaryCount], meanRadius, room);
        giants.Fill(bodies[ordinaryCount..], meanRadius, room);
    }

    /// <summary>
    /// The sum, over all overlapping bodies of equal or higher priority, of a push away from them that is as long as both
    /// radii and their distance together. An enemy's own earlier place pushes it too.
    /// </summary>
    public Vector2 PushOn(in Body body) => ordinary.PushOn(body) + giants.PushOn(body);

    public readonly record struct Body(float X, float Z, float Radius, float Priority)
    {
        public static Body Of(in Transform2D transform) =>
            new(transform.Position.X, transform.Position.Z, transform.CollisionRadius, transform.Priority);
    }

    private readonly struct SnapshotJob(Body[] bodies) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<Transform2D, Enemy>();

        public void Execute(EntityRef enemy) => bodies[enemy.Ordinal] = Body.Of(enemy.Get<Transform2D>());
    }
}
