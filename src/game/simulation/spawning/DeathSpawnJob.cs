/*
 * Visits entities that no longer have a lifespan and turns their death spawns into requests in
 * Emissions, which are queued later. Each entry emits its amount of enemies, weapons or particles,
 * and the entity is then marked as done for its clean-up.
 */
namespace Ostrel;

/// <summary>Releases what the dead leave behind, once.</summary>
internal readonly struct DeathSpawnJob(Emissions emissions) : IEntityJob
{
    public static Query Query { get; } =
        Query.All.With<DeathSpawn, CleanUp, RandomGenerator>().With<Transform2D, Pausible>().Without<Lifespan>();

    public void Execute(EntityRef entity)
    {
        foreach (ref var spawn in entity.Buffer<DeathSpawn>())
        {
            for (var index = 0; index < spawn.Amount; index++)
            {
                Emit(entity, spawn, index);
            }
        }

        // Emptying the buffer is what keeps a later visit from releasing the same things again.
        // The flag is set even if there was nothing to release.
        entity.Buffer<DeathSpawn>().Clear();
        entity.Get<CleanUp>().IsSpawnFinished = true;
    }

    private void Emit(EntityRef entity, in DeathSpawn spawn, int index)
    {
        ref readonly var transform = ref entity.Get<Transform2D>();
        var direction = Ground.Unit(transform.Position - transform.LastPosition, Ground.Stillness);
        switch (spawn._SpawnEntityType)
        {
            case SpawnEntityType.ENEMY:
                // Taken by reference so that the draws advance the entity's generator; with a
                // copy, every enemy of one entry would land on the same spot.
                ref var random = ref entity.Get<RandomGenerator>();
                var scatter = Ground.Clockwise(random.GetRandomFloat()) * (spawn.SpawnRadius * random.GetRandomFloat());
                emissions.AddEnemy(entity, spawn.SpawnId, transform.WorldPosition + scatter, direction);
                break;
            case SpawnEntityType.WEAPON:
                emissions.AddWeapon(entity, spawn.SpawnId, transform.WorldPosition, direction, index);
                break;
            case SpawnEntityType.PARTICLE:
                // The position is passed unconverted together with its space, whereas enemies and
                // weapons get a world position.
                emissions.AddParticle(
                    entity,
                    new() { Id = spawn.SpawnId, Position = transform.Position, Size = spawn.Size, Space = transform.Space });
                break;
        }
    }
}
