/*
 * Advances every schedule of a living entity that is not stunned and emits its spawns through
 * Emissions when IsDue agrees. A series can fire repeatedly, while any other schedule fires once.
 * The elapsed time and the fired flag live in the entity's own buffer, so they carry over from
 * frame to frame.
 */
namespace Ostrel;

/// <summary>Fires the timed spawns of the living.</summary>
/// <param name="cooldownFactor">What is left of a weapon's cooldown after the hero's reductions.</param>
internal readonly struct SpawnSchedulerJob(Emissions emissions, float deltaTime, float cooldownFactor) : IEntityJob
{
    public static Query Query { get; } = Query.All
        .With<SpawnScheduler, Transform2D, RenderTransform>()
        .With<EntityId, Lifespan, Pausible>()
        .Without<Stunned>();

    public void Execute(EntityRef entity)
    {
        // A dead entity may still have its lifespan component, so the query alone does not keep it
        // out.
        if (!entity.Get<Lifespan>().IsAlive)
        {
            return;
        }

        foreach (ref var schedule in entity.Buffer<SpawnScheduler>())
        {
            schedule.ElapsedTime += deltaTime;
            var isSeries = schedule.SpawnIntervalType == IntervalType.SERIES;
            // Tested once per frame, so a long frame that spans several delays still fires only
            // once.
            if ((isSeries || !schedule.IsFired) && IsDue(schedule, isSeries))
            {
                schedule.ElapsedTime -= isSeries ? schedule.Delay : 0;
                // Also set for a series, where it tells IsDue that the delay now applies.
                schedule.IsFired = true;
                for (var index = 0; index < schedule.Amount; index++)
                {
                    Emit(entity, schedule, index);
                }
            }
        }
    }

    private bool IsDue(in SpawnScheduler schedule, bool isSeries)
    {
        // One-shot weapons, and series of enemies or particles, run on plain elapsed time.
        var hasCooldown = isSeries && schedule._SpawnEntityType == SpawnEntityType.WEAPON;
        var time = hasCooldown ? schedule.ElapsedTime / cooldownFactor : schedule.ElapsedTime;
        var (first, last) = (schedule.TimeRange.X, schedule.TimeRange.Y);
        // The lower bound is exclusive and the upper inclusive: a range of (2, 5) is closed at 2,
        // open at 2.01 and closed again after 5. An open bound is not tested, and an open start
        // counts as 0 for the delay. Before the first firing no delay is required.
        return (first == SpawnScheduler.Open || time > first)
            && (last == SpawnScheduler.Open || time <= last)
            && time - (first == SpawnScheduler.Open ? 0 : first) >= (schedule.IsFired ? schedule.Delay : 0);
    }

    private void Emit(EntityRef entity, in SpawnScheduler schedule, int index)
    {
        ref readonly var transform = ref entity.Get<Transform2D>();
        var direction = Ground.Unit(transform.Position - transform.LastPosition);
        switch (schedule._SpawnEntityType)
        {
            case SpawnEntityType.ENEMY:
                // The entity names itself as the parent, so a child whose template lives in parent
                // space can follow it.
                emissions.AddEnemy(entity, schedule.SpawnId, transform.WorldPosition, direction, entity.Get<EntityId>().Id);
                break;
            case SpawnEntityType.WEAPON:
                // With -1 the instances are numbered, so an amount of 3 gives 0, 1 and 2; any
                // other value is shared by all.
                var batchIndex = schedule.BatchIndex == -1 ? index : schedule.BatchIndex;
                emissions.AddWeapon(entity, schedule.SpawnId, transform.WorldPosition, direction, batchIndex);
                break;
            case SpawnEntityType.PARTICLE:
                var rotation = entity.Get<RenderTransform>().Rotation;
                // The offset is flattened to the ground and turned with the entity. A particle
                // without an offset is requested with a rotation of 0.
                var offset = Ground.Turn(schedule.Offset with { Y = 0 }, rotation);
                emissions.AddParticle(entity, new ParticleSpawn
                {
                    Id = schedule.SpawnId,
                    Position = transform.Position + offset,
                    Size = schedule.Size,
                    Space = transform.Space,
                    RotationZ = offset == Vector3.Zero ? 0 : rotation,
                });
                break;
        }
    }
}
