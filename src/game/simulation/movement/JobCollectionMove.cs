/*
 * Blends an item from the place where its flight began to the hero's position in this frame, so
 * the flight still ends on a hero who keeps running.
 */
namespace Ostrel;

/// <summary>
/// Flies the items that are being collected to the hero along a swinging curve, and delivers those that arrive.
/// </summary>
internal readonly struct JobCollectionMove(float deltaTime, Vector3 playerPos, JobList<int> collected) : IEntityJob
{
    private const float Swing = 1.2f;
    private const uint SeedFactor = 132434;

    public static Query Query { get; } =
        Query.All.With<Item, Pausible, Transform2D>().With<CollectionMovement, Lifespan, RandomGenerator>();

    public void Execute(EntityRef item)
    {
        ref var flight = ref item.Get<CollectionMovement>();
        ref var position = ref item.Get<Transform2D>().Position;
        var itemId = item.Get<Item>().ItemId;
        // The timer is 0 until the first step. The swing is seeded with the item's id, so items of
        // one id swing the same way.
        if (flight.Timer == 0)
        {
            flight.StartPosition = position;
            var random = RandomGenerator.Seeded((uint)itemId * SeedFactor);
            flight.SinDir = Ground.Clockwise(random.GetRandomFloat());
        }

        flight.Timer += deltaTime;
        var progress = CurveUtil.Progress(flight.Timer, flight.TotalTime);
        var along = (MovementSystem.EvaluateCurve(2 * progress * progress - 1) + 1) / 2;
        // The sine is 0 at both ends, so the swing has gone by arrival. When along is 0.5 it is
        // widest, at 1.2.
        position = Vector3.Lerp(flight.StartPosition, playerPos, along) + flight.SinDir * (MathF.Sin(along * MathF.PI) * Swing);
        if (progress >= 1)
        {
            item.Get<Lifespan>().IsAlive = false;
            collected.Add(item, itemId);
        }
    }
}
