/*
 * Turns the queued enemy requests into entities. SpawnEnemies reserves an id for each request, and
 * SpawnEnemy finds a point, instantiates the template and then applies placement, wave factors,
 * lifetime, overrides and any saved state, in that order. PlaceEnemy notes the children that live
 * in a parent's space in newChildren. They are anchored only after the whole list is done, and the
 * list is emptied for the next round.
 */
namespace Ostrel;

public sealed partial class SpawnSystem
{
    private const uint EnemySeedFactor = 12245;

    /// <summary>
    /// Captured only when there are new children, apart from the movement frame's own capture.
    /// </summary>
    private readonly LivingEnemies parents = new(world);
    private readonly List<Entity> newChildren = [];

    /// <summary>A point just beyond the corners of the screen, in a direction from the hero.</summary>
    public static Vector3 GetSpawnPosFromDir(float deltaTime, Vector3 playerPos, float angle)
    {
        // The radius is half the screen's diagonal plus a margin of two steps of movement. A half
        // height of 3 and an aspect of 4:3 give (4, 3) and a radius of 5, which clears the corners
        // in any direction.
        var halfHeight = CameraController.Size + 2 * StatsController.MovementSpeed * deltaTime;
        var radius = new Vector2(halfHeight * App.Current.Screen.Aspect, halfHeight).Length();
        return (playerPos + radius * Ground.Heading(angle)) with { Y = 0 };
    }

    private void SpawnEnemies()
    {
        var requests = EnemyController.SpawnList;
        // Ids are matched to requests by index, so a request that is dropped leaves its id unused.
        var ids = RequestEntityIds(requests.Count);
        for (var index = 0; index < requests.Count; index++)
        {
            SpawnEnemy(requests[index], ids[index]);
        }

        requests.Clear();
        AnchorNewChildren();
    }

    private void SpawnEnemy(in EnemySpawn request, int id)
    {
        var point = SpawnPoint(request);
        var isRestored = request.SaveEnemy.EntityId != 0;
        // An unknown type or a point outside the level drops the request silently. Restored
        // enemies skip the border test.
        if (!templates.Enemies.TryGetValue(request.Id, out var template)
            || !(isRestored || LevelController.IsWithinBoundaries(point)))
        {
            return;
        }

        var enemy = world.Instantiate(template);
        enemy.Get<EntityId>().Id = id;
        // The seed depends on the id alone, so equal ids give equal sequences. It must be set
        // before VaryLifetime draws from it.
        enemy.Get<RandomGenerator>() = RandomGenerator.Seeded((uint)id * EnemySeedFactor);
        PlaceEnemy(enemy, request, point);
        // Comes after PlaceEnemy, which may replace the size: a requested size of 2 with a factor
        // of 1.5 ends up as 3.
        ApplyWaveFactors(enemy, request.WaveFactors);
        VaryLifetime(enemy);
        ApplyOverrides(enemy, request);
        if (isRestored)
        {
            // Runs after the other steps so that none of them overwrites the saved state.
            Restore(enemy, request.SaveEnemy);
        }

        if (enemy.Has<BossTag>())
        {
            // Read back from the entity after Restore rather than taken from the parameter.
            EnemyController.BossEntityId = enemy.Get<EntityId>().Id;
        }
    }

    /// <summary>
    /// The area case goes round the full circle in eight steps of 45 degrees. The other offscreen
    /// case has a single alternative, 60 degrees further to the side given by the angle's sign. The
    /// remaining types use the requested position.
    /// </summary>
    private Vector3 SpawnPoint(in EnemySpawn request) => request._OriginType switch
    {
        EnemySpawn.OriginType.OFFSCREEN_AREA => OffscreenPoint(request.Angle, turn: MathF.PI / 4, tries: 8),
        EnemySpawn.OriginType.OFFSCREEN_PLAYER_DIR =>
            OffscreenPoint(request.Angle, turn: request.Angle < 0 ? -MathF.PI / 3 : MathF.PI / 3, tries: 2),
        EnemySpawn.OriginType.ONSCREEN_AROUND_PLAYER => heroPosition + request.Distance * Ground.Heading(request.Angle),
        _ => request.WorldPosition,
    };

    /// <summary>The first of the directions tried that stays inside the level, or else the last.</summary>
    private Vector3 OffscreenPoint(float angle, float turn, int tries)
    {
        var point = GetSpawnPosFromDir(Time.DeltaTime, heroPosition, angle);
        // The first point counts as a try, hence the start at 1. If all fail, the last point is
        // returned and SpawnEnemy rejects it, unless the enemy is restored.
        for (var attempt = 1; attempt < tries && !LevelController.IsWithinBoundaries(point); attempt++)
        {
            point = GetSpawnPosFromDir(Time.DeltaTime, heroPosition, angle + attempt * turn);
        }

        return point;
    }

    private void PlaceEnemy(EntityRef enemy, in EnemySpawn request, Vector3 point)
    {
        ref var transform = ref enemy.Get<Transform2D>();
        var isChild = transform.Space == Space.PARENT_ENTITY;
        // A child's position is an offset from its parent, so the world point does not apply to
        // it.
        Place(ref transform, isChild ? request.ParentOffset : point);
        transform.Size = request.Size != 0 ? request.Size : transform.Size;
        transform.ReferenceEntityId = request.ParentEntityId;
        if (isChild)
        {
            newChildren.Add(enemy.Handle);
        }
    }

    /// <summary>Comes after all requests, because a restored child may be listed before its parent.</summary>
    private void AnchorNewChildren()
    {
        if (newChildren.Count == 0)
        {
            return;
        }

        // Must follow the last instantiation, or parents from the same list would be missing.
        parents.Capture();
        foreach (var child in newChildren)
        {
            // The result is not needed here: a child without a parent keeps its reference point,
            // and MovementSystem.AnchorChildren deals with orphans each frame.
            parents.Anchor(world[child]);
        }

        newChildren.Clear();
    }

    private static void ApplyWaveFactors(EntityRef enemy, WaveFactors factors)
    {
        // Kept on the enemy so that Emissions can hand the factors on to whatever enemies it
        // spawns.
        enemy.Get<WaveFactors>() = factors;
        enemy.Get<Lifespan>().HitPoints *= factors.HpFactor;
        enemy.Get<Transform2D>().Size *= factors.SizeFactor;
        enemy.Get<Transform2D>().CollisionRadius *= factors.SizeFactor;
        foreach (ref var circle in enemy.Buffer<Collision>())
        {
            // Damage is rounded to whole numbers, with halves going to the even one: 5 * 1.5
            // becomes 8, but 5 * 0.5 becomes 2. Radii are not rounded.
            circle.DamagePerSecond = MathF.Round(circle.DamagePerSecond * factors.DamageFactor);
            circle.DamageOnCollision = MathF.Round(circle.DamageOnCollision * factors.DamageFactor);
            circle.DamageOverTime = MathF.Round(circle.DamageOverTime * factors.DamageFactor);
            circle.Radius *= factors.SizeFactor;
            circle.RadiusOffset *= factors.SizeFactor;
        }
    }

    private static void VaryLifetime(EntityRef enemy)
    {
        ref var life = ref enemy.Get<Lifespan>();
        if (life.LifetimeVariance != 0)
        {
            var draw = enemy.Get<RandomGenerator>().GetRandomFloat();
            // A variance of 0.2 spreads the factor from 0.8 to 1.2; a draw of 0.75 gives 1.1.
            life.Lifetime *= 1 - life.LifetimeVariance + 2 * life.LifetimeVariance * draw;
            // Kept equal to the varied lifetime so that the ballistic curve ends when the life
            // does.
            enemy.Get<Transform2D>().BallisticLifetime = life.Lifetime;
        }
    }

    private static void ApplyOverrides(EntityRef enemy, in EnemySpawn request)
    {
        if (request.OverwriteSmartbombKillable)
        {
            enemy.Get<Enemy>().IsAffectedBySmartbomb = request.IsSmartbombAffected;
        }

        if (request.LootTableId > 0 && enemy.Has<LootDropper>())
        {
            enemy.Get<LootDropper>().LootTableId = request.LootTableId;
        }

        if (enemy.Has<Movement>())
        {
            ApplyOverrides(ref enemy.Get<Movement>(), request);
        }
    }

    private static void ApplyOverrides(ref Movement movement, in EnemySpawn request)
    {
        // Replaces the template's direction even when the request leaves it at zero.
        movement.Direction = request.Direction;
        movement.WaveSpeedFactor = request.WaveFactors.SpeedFactor;
        if (request.OverwriteMovementType)
        {
            movement._MovementType = request.MovementType;
        }

        if (request.OverwriteStartDirection)
        {
            movement._StartDirection = request.StartDirection;
        }
        else if (request.Direction != Vector3.Zero && movement._StartDirection != StartDirection.TOWARDS_PLAYER)
        {
            // A given direction takes effect only as a custom start. An explicit override goes
            // before it, and enemies that start towards the hero keep doing so.
            movement._StartDirection = StartDirection.CUSTOM;
        }
    }
}
