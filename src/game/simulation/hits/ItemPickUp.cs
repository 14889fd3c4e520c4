/*
 * Decides which items the hero takes in this frame. Resolve has Item_Hits_Job list the items in
 * reach and then walks that list itself: an item with a CollectionMovement component begins to
 * fly, any other is collected on the spot. The ids of both kinds go to GameController at the end.
 * Switching CollectionMovement on takes an item out of the job's query, so its flight is not
 * started again in the next frame.
 */
namespace Ostrel;

/// <summary>Collects the items that the hero touches, and starts the flight of those within the collection radius.</summary>
internal sealed class ItemPickUp(World world)
{
    private const float SparkleSize = 0.2f;

    private readonly int sparkleId = IdController.GetId("pickup");
    private readonly JobList<EntityRef> inRange = new();
    private readonly List<int> collected = [];
    private readonly List<int> flying = [];

    public void Resolve(EntityRef hero)
    {
        // A magnet can pull in every item of the level at once.
        inRange.EnsureCapacity(Simulation.EnemyRoom);
        collected.EnsureCapacity(Simulation.EnemyRoom);
        flying.EnsureCapacity(Simulation.EnemyRoom);
        var forced = GameController.ForceCollectLastBossSpawns ? GameController.LastBossSpawnsList : null;
        world.Run(new Item_Hits_Job(
            inRange, hero.Get<Transform2D>().Position, hero.Buffer<Collision>()[0].Radius,
            StatsController.CollectionRadius, forced));

        // The lists are reused from frame to frame and would report the previous items again if
        // they were not emptied.
        collected.Clear();
        flying.Clear();
        foreach (var item in inRange.Drain())
        {
            // Has is also true for a component that is switched off, which is the state of an item
            // that can fly but does not yet.
            if (item.Has<CollectionMovement>())
            {
                StartFlight(item, sparkles: forced is null);
            }
            else
            {
                item.Get<Lifespan>().IsAlive = false;
                collected.Add(item.Get<Item>().ItemId);
            }
        }

        GameController.CollectItems(collected);
        GameController.PlaySoundsForItems(flying);
    }

    private void StartFlight(EntityRef item, bool sparkles)
    {
        item.Switch<CollectionMovement>(true);
        flying.Add(item.Get<Item>().ItemId);
        if (sparkles)
        {
            var position = item.Get<Transform2D>().Position;
            ParticleController.SpawnList.Add(new ParticleSpawn { Id = sparkleId, Position = position, Size = SparkleSize });
        }
    }

    /// <param name="forced">When set, the items to take from any distance; no others are taken then.</param>
    private readonly struct Item_Hits_Job(
        JobList<EntityRef> inRange, Vector3 playerPos, float hitRadius, float collectionRadius, List<int>? forced) : IEntityJob
    {
        public static Query Query { get; } =
            Query.All.With<Item, Transform2D, Lifespan>().With<Collision, Pausible>().Without<CollectionMovement>();

        public void Execute(EntityRef item)
        {
            // With an item radius of 0.5, a collection radius of 3 and a hit radius of 0.4, an
            // item that can fly is taken from 3.5 away, any other from 0.9.
            var reach = item.Buffer<Collision>()[0].Radius + (item.Has<CollectionMovement>() ? collectionRadius : hitRadius);
            // The left side is null only without a forced list, and then distance decides. An
            // empty forced list therefore takes nothing.
            if (forced?.Contains(item.Get<Item>().ItemId)
                ?? Ground.IsWithin(item.Get<Transform2D>().WorldPosition, playerPos, reach))
            {
                inRange.Add(item, item);
            }
        }
    }
}
