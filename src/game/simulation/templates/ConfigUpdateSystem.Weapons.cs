/*
 * Writes the weapon configs, stretched by the hero's stats, into the weapon templates that
 * SpawnSystem instantiates. ConfigureWeapons works out the BuffedValues of a config once and gives
 * the same set to body, attack and movement, so that size, hit radius and lifetime agree.
 * ConfigureSpawns reads the plain config, and takes the batch size from the weapon that is
 * released. Templates without a config keep their values. As the stats are read only here, a
 * change in them reaches the templates when this runs again.
 */
using BuffEffect = Ostrel.WeaponConfig.BuffEffect;

namespace Ostrel;

public sealed partial class ConfigUpdateSystem
{
    private void ConfigureWeapons()
    {
        foreach (var (id, template) in templates.Weapons)
        {
            if (WeaponController.configs.TryGetValue(id, out var config))
            {
                var buffed = BuffedValues.Of(config);
                ConfigureBody(world[template], config, buffed);
                ConfigureAttack(template, config, buffed);
                ConfigureMovement(template, config, buffed);
                ConfigureSpawns(template, config);
            }
        }
    }

    private static void ConfigureBody(EntityRef template, WeaponConfig config, BuffedValues buffed)
    {
        ref var weapon = ref template.Get<Weapon>();
        weapon.CanDestroyProjectiles = config.CanDestroyProjectiles;
        weapon.SubType = config.SubType;
        weapon.LockBatchDirection = config.LockBatchDirection;

        ref var transform = ref template.Get<Transform2D>();
        transform.Size = buffed.Size;
        transform.Position = new Vector3(0, config.YPosition, 0);
        transform.Space = config.Space;

        var pierceFactor = StatsController.GetPierceOverwriteFactor(config.Id);
        var mode = (LifespanMode)config._LifespanMode;
        // Any pierce factor other than 1 takes the COLLISION flag out of the mode, so that
        // collisions no longer end the weapon, while the other flags stay. The counter is scaled
        // by the same factor.
        template.Get<Lifespan>() = new Lifespan
        {
            LifespanMode = pierceFactor == 1 ? mode : mode & ~LifespanMode.COLLISION,
            IsAlive = true,
            Lifetime = buffed.Lifetime,
            CollisionCounter = pierceFactor * config.DestroyedOnCollision,
        };
        FitToLifetime(template, buffed.Lifetime);
    }

    /// <summary>
    /// The radius is the buffed one, while the damage values come straight from the config. The
    /// HitEntityId buffer is added empty.
    /// </summary>
    private void ConfigureAttack(Entity template, WeaponConfig config, BuffedValues buffed)
    {
        world.AddBuffer<HitEntityId>(template);
        world.AddBuffer(template, new Collision
        {
            IsEnabled = true,
            DamagePerSecond = config.DamagePerSecond,
            DamageOnCollision = config.DamageOnCollision,
            DamageOverTime = config.DamageOverTime,
            DamageTimePeriod = config.DamageTimePeriod,
            Radius = buffed.Radius,
            KnockBackSpeed = config.KnockBackSpeed,
            MaxCollisionHeight = config.HeightOfEffect,
        });
    }

    private void ConfigureMovement(Entity template, WeaponConfig config, BuffedValues buffed)
    {
        var followsWaypoints = config.MovementType == MovementType.WAYPOINTS;
        // Overwrites the whole struct, so fields not named here fall back to their defaults. The
        // template must already carry a Movement.
        world[template].Get<Movement>() = new Movement
        {
            _MovementType = config.MovementType,
            _StartDirection = config.StartDirection,
            _InitialPlacement = config.InitialPlacement,
            Speed = config.MovementSpeed,
            AngularSpeed = config.AngularSpeed,
            PlayerDistance = buffed.PlayerDistance,
            BounceOffObstacles = config.BounceOffObstacle,
            BounceOffScreen = config.BounceOffScreen,
            AppliedForce = buffed.AppliedForce,
            StartAngle = config.StartAngle,
            AngleRange = config.AngleRange,
            TotalDuration = followsWaypoints ? buffed.Lifetime : config.TurnDuration,
            EaseMode = config.EaseMode,
            WaypointCount = config.WaypointCount,
            WaypointDistance = config.WaypointDistance,
            TurnCount = 1,
            SlowdownFactor = 1,
        };
        // Only waypoint movement needs the buffer, so other weapons go without it.
        if (followsWaypoints)
        {
            world.AddBuffer<Waypoint>(template);
        }
    }

    private void ConfigureSpawns(Entity template, WeaponConfig config)
    {
        // A SpawnId of 0 means that nothing is released. It is tested first, so that SpawnedBatch
        // does not report 0 as an unknown weapon. A null batch fails the pattern and ends the
        // method as well.
        if (config.SpawnId == 0 || SpawnedBatch(config) is not var (count, stagger))
        {
            return;
        }

        // On death the batch comes out as one amount, so the stagger plays no part.
        if (config.SpawnEvent == SpawnSystem.SpawnEvent.ON_DEATH)
        {
            SetDeathSpawn(template, new DeathSpawn
            {
                _SpawnEntityType = config.SpawnEntityType,
                SpawnId = config.SpawnId,
                Amount = count,
                Size = config.SpawnSize,
            });
        }
        else if (config.SpawnEvent == SpawnSystem.SpawnEvent.WHILE_ALIVE)
        {
            world.AddBuffer<SpawnScheduler>(template);
            FillSchedules(world[template].Buffer<SpawnScheduler>(), config, count, stagger);
        }
    }

    /// <summary>How many entities a weapon releases at a time, and how many seconds apart.</summary>
    private static (int Count, float Stagger)? SpawnedBatch(WeaponConfig config)
    {
        // Only weapons have a batch size of their own; anything else is released singly.
        if (config.SpawnEntityType != SpawnEntityType.WEAPON)
        {
            return (1, 0);
        }

        // Count and delay belong to the weapon being released, not to the one that releases it.
        if (WeaponController.configs.TryGetValue(config.SpawnId, out var spawned))
        {
            return (spawned.InstanceCount, spawned.InstanceDelay);
        }

        Debug.LogError($"WEAPON {IdController.GetName(config.Id)} SPAWNS THE UNKNOWN WEAPON {config.SpawnId}!");
        return null;
    }

    /// <summary>Written into the template's own list, which a level-up in mid-fight refills without garbage.</summary>
    private static void FillSchedules(EntityBuffer<SpawnScheduler> schedules, WeaponConfig config, int count, float stagger)
    {
        // One entry for the whole batch; the index -1 shows that it is not a single member of a
        // staggered batch.
        var together = new SpawnScheduler
        {
            _SpawnEntityType = config.SpawnEntityType,
            SpawnId = config.SpawnId,
            Offset = config.SpawnOffset,
            TimeRange = config.SpawnTimeRange,
            SpawnIntervalType = config.SpawnIntervalType,
            Amount = count,
            Size = config.SpawnSize,
            Delay = config.SpawnInterval,
            BatchIndex = -1,
        };
        if (stagger == 0)
        {
            schedules.Add(together);
            return;
        }

        // A staggered batch becomes one entry per member, with the same interval and shifted
        // starts. A count of 3 and a stagger of 0.2 give starts at 0, 0.2 and 0.4, with one entity
        // each and indices 0, 1 and 2. A count of 0 adds no entry.
        for (var index = 0; index < count; index++)
        {
            schedules.Add(together with
            {
                TimeRange = new Vector2(index * stagger, SpawnScheduler.Open),
                Amount = 1,
                BatchIndex = index,
            });
        }
    }

    /// <summary>The values of a weapon that the hero's range and duration stats can stretch.</summary>
    private readonly record struct BuffedValues(
        float Lifetime, float Size, float Radius, float PlayerDistance, Vector2 AppliedForce)
    {
        public static BuffedValues Of(WeaponConfig config)
        {
            // Worked out before the ghost check, so this is the one buff that ghost weapons
            // receive. Only the Y part is stretched.
            var force = config.AppliedForce * new Vector2(1, Range(BuffEffect.APPLIED_FORCE_Y));
            if (config.SubType == Definitions.WeaponSubType.GHOST_WEAPON)
            {
                return new BuffedValues(config.LifeTime, config.Size, config.Radius, config.PlayerDistance, force);
            }

            // Size and radius share one factor, so the picture and the hit circle grow together.
            // If both stats are aimed at SIZE_RADIUS they multiply: 1.2 for range and 1.5 for
            // duration give 1.8.
            var growth = Range(BuffEffect.SIZE_RADIUS) * Duration(BuffEffect.SIZE_RADIUS);
            // The distance factor of the weapon applies here whichever effects the config names.
            return new BuffedValues(
                config.LifeTime * Range(BuffEffect.LIFETIME) * Duration(BuffEffect.LIFETIME),
                config.Size * growth,
                config.Radius * growth,
                config.PlayerDistance * Range(BuffEffect.PLAYER_DISTANCE) * StatsController.GetWeaponDistanceFactor(config.Id),
                force);

            // A config names one effect for range and one for duration. For the others these
            // helpers return 1, which leaves the product unchanged.
            float Range(BuffEffect effect) =>
                config.RangeEffect == effect ? StatsController.GetSubTypeSpecificWeaponRange(config.SubType) : 1;

            float Duration(BuffEffect effect) => config.DurationEffect == effect ? StatsController.DurationIncrease : 1;
        }
    }
}
