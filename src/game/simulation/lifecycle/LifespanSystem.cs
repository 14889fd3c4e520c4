/*
 * Carries out the death of whatever has a Lifespan that is no longer alive, be it through a hit,
 * its time or its distance from the hero. LifespanJob updates the timed and distance-bound lives
 * and calls End for the dead, which queues the loss of their living components, lifts a stun and
 * reports weapons. The playback then removes Lifespan, so that an entity leaves the query and is
 * not ended twice.
 */
namespace Ostrel;

/// <summary>Ends timed lives, and turns every death, whatever its cause, into the dying state.</summary>
public sealed class LifespanSystem(World world) : IEntitySystem
{
    private const int MaxRemovedWeapons = 500;

    private static readonly ComponentSet SignsOfLife =
        ComponentSet.Of<Lifespan>() + ComponentSet.Of<Movement>() + ComponentSet.Of<Collision>();

    private readonly CommandBuffer commands = new(world);
    private readonly JobList<Vector4> removedWeapons = new();

    public void Update()
    {
        commands.EnsureCapacity(Simulation.EnemyRoom);
        world.Run(new LifespanJob(this, Time.DeltaTime, CameraController.Size, GameController.PlayerPosition));
        removedWeapons.DrainInto(WeaponController.RemovedWeaponList, MaxRemovedWeapons);

        // Before the playback, so that the death clip starts a frame after the death and the last hit is seen first.
        world.Run(default(DeathAnimationJob));
        commands.Playback();
    }

    private readonly struct LifespanJob(LifespanSystem system, float deltaTime, float camSize, Vector3 playerPos) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<Transform2D, Pausible, Lifespan, CleanUp>();

        public void Execute(EntityRef entity)
        {
            ref var life = ref entity.Get<Lifespan>();
            // A lifetime of 0 or less at the start is not counted down and ends nothing. With 0.01
            // left, a frame of 0.02 gives -0.01 and ends the life.
            if (life.EndsBy(LifespanMode.TIME) && life.Lifetime > 0)
            {
                life.Lifetime -= deltaTime;
                life.IsAlive &= life.Lifetime > 0;
            }

            if (life.EndsBy(LifespanMode.PLAYER_DISTANCE))
            {
                var offset = Vector3.Abs(entity.Get<Transform2D>().Position - playerPos);
                // The limit is a square around the hero, and height plays no part. With a size of
                // 10 and a MaxDistance of 1.5, offsets of 12 and 14 survive, but 16 along either
                // axis does not.
                life.IsAlive &= Math.Max(offset.X, offset.Z) <= camSize * life.MaxDistance;
            }

            if (!life.IsAlive)
            {
                End(entity);
            }
        }

        private void End(EntityRef entity)
        {
            system.commands.Remove(entity, SignsOfLife);
            // This tells only that the life is over; CleanUpSystem waits for IsFinished before it
            // destroys the entity.
            entity.Get<CleanUp>().IsLifespanFinished = true;
            if (entity.Has<Stunned>())
            {
                StunSystem.Release(entity);
            }

            if (entity.Has<Weapon>())
            {
                // The weapon's id travels as the fourth number, behind the position.
                system.removedWeapons.Add(entity, new Vector4(entity.Get<Transform2D>().WorldPosition, entity.Get<Weapon>().Id));
            }
        }
    }

    private readonly struct DeathAnimationJob : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<CellAnimationHandler>().Without<Lifespan>();

        public void Execute(EntityRef entity) =>
            entity.Get<CellAnimationHandler>().NextPhase = CellAnimationHandler.AnimationPhase.DIE;
    }
}
