/*
 * Empties the spawn queues once per update and makes an entity from the matching template for each
 * request whose id is known. Characters come first, because the rest of Update needs a hero and
 * its position. Two jobs then collect what living and dying entities release, and after that the
 * enemy, weapon, number, item and particle queues are worked through. Place reads the heroPosition
 * that Update has stored, so it has to be set before anything local to the player is placed.
 */
namespace Ostrel;

/// <summary>Turns the queued spawn requests into entities. Nothing else makes the entities of a run.</summary>
public sealed partial class SpawnSystem(World world, TemplateLibrary templates) : IEntitySystem
{
    private const uint WeaponSeedFactor = 13876;
    private const float ThrowHeight = 2;
    private const float ThrowSpeed = 1.5f;
    private const float ThrowTime = 0.5f;

    private readonly Emissions emissions = new();
    private Vector3 heroPosition;

    /// <summary>
    /// ConfigUpdateSystem turns ON_DEATH into a DeathSpawn component and WHILE_ALIVE into
    /// SpawnScheduler entries.
    /// </summary>
    public enum SpawnEvent
    {
        ON_DEATH,
        WHILE_ALIVE,
    }

    /// <summary>
    /// Static, so that code without a reference to this system can queue a number; SpawnNumbers
    /// clears it.
    /// </summary>
    public static List<NumberSpawn> numberSpawnList => Singleton<State>.Instance.Numbers;

    public void Update()
    {
        SpawnCharacters();
        // Without a hero the other queues are left as they are, and their requests wait for an
        // update that finds one.
        if (!world.TryGetSingle(Simulation.Hero, out var hero))
        {
            return;
        }

        heroPosition = hero.Get<Transform2D>().Position;
        // The last argument scales cooldowns: a reduction of 0.25 gives 0.75.
        world.Run(new SpawnSchedulerJob(emissions, Time.DeltaTime, 1 - StatsController.CooldownReduction));
        // Both jobs share one Emissions object, so it is queued after each of them, and before the
        // spawn methods below read their lists.
        emissions.Queue();
        world.Run(new DeathSpawnJob(emissions));
        emissions.Queue();

        SpawnEnemies();
        SpawnWeapons();
        SpawnNumbers();
        SpawnItems();
        SpawnParticles();
    }

    /// <summary>
    /// Callers index the result by request, so an id is set aside even for a request whose template
    /// turns out to be unknown.
    /// </summary>
    private static List<int> RequestEntityIds(int count)
    {
        IdController.RequestEntityIds(count);
        return IdController.GetEntityIdList();
    }

    private void SpawnCharacters()
    {
        foreach (var request in CharacterController.SpawnList)
        {
            if (templates.Characters.TryGetValue(request.Id, out var template))
            {
                var hero = world.Instantiate(template);
                Place(ref hero.Get<Transform2D>(), request.WorldPosition);
                // The baked template has one enabled circle without a radius, so index 0 exists
                // and gets its size here.
                hero.Buffer<Collision>()[0].Radius = request.Radius;
            }
        }

        CharacterController.SpawnList.Clear();
    }

    /// <summary>
    /// Spawned requests are moved to the front of the same list, so that the report covers only
    /// weapons that exist. With A, unknown, B the list becomes A, B, B, and RemoveRange cuts it to
    /// A, B. The write position never passes the read position, so no unread request is
    /// overwritten. B still takes the third id, as ids follow the original index.
    /// </summary>
    private void SpawnWeapons()
    {
        var requests = WeaponController.SpawnList;
        var ids = RequestEntityIds(requests.Count);
        var spawned = 0;
        for (var index = 0; index < requests.Count; index++)
        {
            if (templates.Weapons.TryGetValue(requests[index].Id, out var template))
            {
                SetUpWeapon(world.Instantiate(template), requests[index], ids[index]);
                requests[spawned++] = requests[index];
            }
        }

        requests.RemoveRange(spawned, requests.Count - spawned);
        StatsController.ReportSpawnedWeapons(requests);
        requests.Clear();
    }

    private void SetUpWeapon(EntityRef weapon, in WeaponSpawn request, int id)
    {
        weapon.Get<EntityId>().Id = id;
        // The seed depends on the id alone, so the same id gives the same random sequence.
        weapon.Get<RandomGenerator>() = RandomGenerator.Seeded((uint)id * WeaponSeedFactor);
        // The first weapon of a batch keeps its sound on; later ones do so only if the template
        // does not limit the sound to the first.
        weapon.Switch<SoundEffect>(request.BatchIndex == 0 || !weapon.GetOrDefault<SoundEffect>().LimitToFirstBatchInstance);

        ref var transform = ref weapon.Get<Transform2D>();
        Place(ref transform, request.WorldPosition);
        // Multiplies the size from the template, which ConfigUpdateSystem may already have
        // stretched.
        transform.Size *= StatsController.GetWeaponSizeFactor(request.Id);

        ref var movement = ref weapon.Get<Movement>();
        // A requested angle of 0 means that the template's own angle is kept.
        movement.StartAngle = request.StartAngle != 0 ? request.StartAngle : movement.StartAngle;
        // A request can set this flag but cannot clear one that the template has set.
        movement.IsInitialized |= request.IsPreInitialized;
        movement.BatchIndex = request.BatchIndex;
    }

    private void SpawnItems()
    {
        foreach (var request in ItemController.SpawnList)
        {
            if (!templates.Items.TryGetValue(request.ItemTypeId, out var template))
            {
                continue;
            }

            var item = world.Instantiate(template);
            item.Get<Item>().ItemId = request.ItemId;
            ref var transform = ref item.Get<Transform2D>();
            // Items take the requested position whole, height included, unlike entities that go
            // through Place.
            transform.Position = request.WorldPosition;
            transform.Size = request.Size != 0 ? request.Size : transform.Size;
            // A zero start means no throw, and a start equal to the target would leave no
            // direction to throw in.
            if (request.StartPosition != Vector3.Zero && request.StartPosition != request.WorldPosition)
            {
                Throw(item, request.StartPosition, request.WorldPosition);
            }
        }

        ItemController.SpawnList.Clear();
    }

    /// <summary>
    /// The target gives only the direction; speed and time are fixed, so the push covers 1.5 * 0.5
    /// = 0.75 units. The item's own speed is set to 0 so that it does not add to the push.
    /// </summary>
    private void Throw(EntityRef item, Vector3 from, Vector3 towards)
    {
        ref var transform = ref item.Get<Transform2D>();
        (transform.Position, transform.BallisticHeight, transform.BallisticLifetime) = (from, ThrowHeight, ThrowTime);

        ref var movement = ref item.Get<Movement>();
        movement.Speed = 0;
        movement.Force(Ground.Unit(towards - from), ThrowSpeed, SpeedMode.CONSTANT, ThrowTime);

        // The movement job takes only entities that carry these two.
        var handle = item.Handle;
        world.Add<RandomGenerator>(handle);
        world.Add<EntityId>(handle);
    }

    private void SpawnParticles()
    {
        var requests = ParticleController.SpawnList;
        var ids = RequestEntityIds(requests.Count);
        for (var index = 0; index < requests.Count; index++)
        {
            if (templates.Particles.TryGetValue(requests[index].Id, out var template))
            {
                SetUpParticle(world.Instantiate(template), requests[index], ids[index]);
            }
        }

        requests.Clear();
    }

    private void SetUpParticle(EntityRef particle, in ParticleSpawn request, int id)
    {
        particle.Get<EntityId>().Id = id;
        // A turn about Z is read back from its quaternion: Z and W both 0.7071 give 2 * 45 = 90
        // degrees, in radians. With Z at 0 the plain RotationZ angle is used.
        particle.Get<RenderTransform>().Rotation =
            request.Rotation.Z != 0 ? 2 * MathF.Atan2(request.Rotation.Z, request.Rotation.W) : request.RotationZ;

        ref var transform = ref particle.Get<Transform2D>();
        transform.Size = request.Size > 0 ? request.Size : transform.Size;
        // Has to be set before Place, which picks the reference position by space.
        transform.Space = request.Space;
        Place(ref transform, request.Position);
        // A lifetime of 0 or less keeps whatever lifespan the template has.
        if (request.LifeTime > 0)
        {
            particle.Get<CleanUp>().IsLifespanFinished = false;
            world.Add(particle.Handle, Lifespan.Timed(request.LifeTime));
        }
    }

    /// <summary>
    /// Puts an entity on the ground at its template's height. It is anchored at once, as hits come before movement.
    /// </summary>
    private void Place(ref Transform2D transform, Vector3 position)
    {
        transform.Position = position with { Y = transform.Position.Y };
        // Only the two local spaces follow a moving origin; for the others the reference is the
        // world's zero point.
        transform.ReferencePosition = transform.Space switch
        {
            Space.PLAYER_LOCAL => heroPosition,
            Space.GHOST_LOCAL => ZyphelPlayer.Position,
            _ => Vector3.Zero,
        };
    }

    private sealed class State
    {
        // A frame's hits make at most so many, and its heals a few more.
        public readonly List<NumberSpawn> Numbers = new(2 * DamageReport.MaxNumbers);
    }
}
