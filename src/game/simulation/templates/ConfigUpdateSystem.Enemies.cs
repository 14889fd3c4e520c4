/*
 * Writes the enemy and boss configs into the enemy templates, so that entities made from them
 * start with these values. ConfigureEnemies looks each template up by id and adds the current
 * level's hit point and damage offsets on the way. Ordinary enemies pass through body, attack,
 * movement, projectiles and loot, while bosses get only lifespan, cleanup, collision circles and
 * loot here. A template with no config of either kind is left alone.
 */
using EnemyConfig = Ostrel.EnemyConfigController.EnemyConfig;

namespace Ostrel;

public sealed partial class ConfigUpdateSystem
{
    private void ConfigureEnemies()
    {
        var level = LevelController.CurrentLevel.Value;
        foreach (var (id, template) in templates.Enemies)
        {
            // The ordinary configs are asked first, so they win if an id is in both tables.
            if (EnemyConfigController.configs.TryGetValue(id, out var enemy))
            {
                ConfigureBody(world[template], enemy, level.EnemyHitpointOffset);
                ConfigureAttack(world[template], enemy, level.EnemyDamageOffset);
                ConfigureMovement(template, enemy);
                ConfigureProjectiles(template, enemy);
                SetLoot(template, enemy.LootTableId);
            }
            else if (EnemyConfigController.bossConfigs.TryGetValue(id, out var boss))
            {
                ConfigureBoss(world[template], boss, level.EnemyHitpointOffset, level.EnemyDamageOffset);
                SetLoot(template, boss.LootTableId);
            }
        }
    }

    private static void ConfigureBody(EntityRef template, EnemyConfig config, int hitPointOffset)
    {
        // The offset applies only from 1 hit point up and only if the template allows it: 10 with
        // an offset of 5 gives 15, while 0 stays 0.
        var isToughened = config.HitPoints >= 1 && template.Get<Enemy>().IsAffectedByHitpointOffset;
        template.Get<Lifespan>() = new Lifespan
        {
            LifespanMode = (LifespanMode)config.LifespanMode,
            IsAlive = true,
            Lifetime = config.LifeTime,
            LifetimeVariance = config.LifetimeVariance,
            HitPoints = config.HitPoints + (isToughened ? hitPointOffset : 0),
        };

        ref var transform = ref template.Get<Transform2D>();
        transform.Size = config.Size;
        transform.Priority = config.Priority;
        transform.CollisionRadius = config.CollisionRadius;
        transform.Space = config.Space;
        // With a variation, the height is kept as a base and a spread, and the position itself
        // stays at 0. A height of 1 and a variation of 0.5 give Y = 0 and the setting (1, 0.5);
        // without variation they give Y = 1 and a zero setting.
        var isHeightRandom = config.YPositionVariation != 0;
        transform.Position = new Vector3(0, isHeightRandom ? 0 : config.YPosition, 0);
        transform.YPositionSetting = isHeightRandom ? new Vector2(config.YPosition, config.YPositionVariation) : Vector2.Zero;
        FitToLifetime(template, config.LifeTime);
    }

    private static void ConfigureAttack(EntityRef template, EnemyConfig config, int damageOffset)
    {
        // Replaces the circles instead of adding one, so configuring a template again does not
        // pile them up.
        template.Buffer<Collision>().ReplaceWith(
        [
            new Collision
            {
                IsEnabled = true,
                DamagePerSecond = Raised(config.DamagePerSecond),
                DamageOnCollision = Raised(config.DamageOnCollision),
                DamageOverTime = Raised(config.DamageOverTime),
                DamageTimePeriod = Raised(config.DamageTimePeriod),
                Radius = config.Radius,
            },
        ]);

        ref var enemy = ref template.Get<Enemy>();
        enemy.PlayerSlowdownFactor = config.PlayerMoveSpeedFactor;
        enemy.PlayerSlowdownDuration = config.PlayerMoveSpeedChangeDuration;
        enemy.PlayerStunChance = config.PlayerStunChance;
        enemy.PlayerKnockbackChance = config.PlayerKnockbackChance;
        enemy._SpecialTrigger = config._SpecialTrigger;

        // Leaves zero and negative values alone, so that the level offset does not give an enemy a
        // kind of damage that it lacks. With an offset of 2, 3 becomes 5 and 0 stays 0.
        float Raised(float value) => value > 0 ? value + damageOffset : value;
    }

    /// <summary>
    /// A boss has one collision circle per configured radius, all with the same damage per second.
    /// Both offsets are added without the conditions that ordinary enemies have.
    /// </summary>
    private static void ConfigureBoss(EntityRef template, BossConfig config, int hitPointOffset, int damageOffset)
    {
        // Starts from the endless lifespan but switches the mode to life points, so that hit
        // points decide the end instead of time.
        template.Get<Lifespan>() =
            Lifespan.Endless with { LifespanMode = LifespanMode.LIFEPOINTS, HitPoints = config.HitPoints + hitPointOffset };
        template.Get<CleanUp>() = new CleanUp { IsSpawnFinished = true };
        template.Buffer<Collision>().ReplaceWith(
        [
            .. config.Radii.Select(circle => new Collision
            {
                IsEnabled = circle.IsEnabled,
                DamagePerSecond = config.DamagePerSecond + damageOffset,
                Radius = circle.Radius,
                RadiusOffset = circle.Offset,
                IsOffsetDirectional = circle.IsOffsetDirectional,
            }),
        ]);
    }

    private void ConfigureMovement(Entity template, EnemyConfig config)
    {
        // A speed of 0 adds nothing here, and the template keeps the Movement it was baked with,
        // if any.
        if (config.Speed == 0)
        {
            return;
        }

        // Only an enemy that follows its nearest enemy starts out looking for a target.
        world.Add(template, new Movement
        {
            _MovementType = config.MovementType,
            _StartDirection = config.StartDirection,
            PredictionTime = config.PredictionTime,
            Speed = config.Speed,
            AngularSpeed = config.AngularSpeed,
            PlayerDistance = 0.3f,
            BounceOffObstacles = config.BounceOffObstacle,
            BounceOffScreen = config.BounceOffScreen,
            SprintTriggerRadius = config.SprintTriggerRadius,
            SpeedFactor = config.SprintSpeedFactor,
            SlowdownFactor = 1,
            AcquireNewTarget = config.MovementType == MovementType.FOLLOW_NEAREST_ENEMY,
        });
    }

    private void ConfigureProjectiles(Entity template, EnemyConfig config)
    {
        // Stands before the early return, so that enemies without projectiles get the flag too.
        world[template].Get<CleanUp>().IsSpawnFinished = true;
        if (config.ProjectileCount < 1)
        {
            return;
        }

        // Projectiles are enemies themselves, so ProjectileId names an enemy template. While
        // alive, the enemy gets one schedule that releases the full count at a time.
        if (config.ProjectileSpawnEvent == SpawnSystem.SpawnEvent.WHILE_ALIVE)
        {
            world.AddBuffer(template, new SpawnScheduler
            {
                _SpawnEntityType = SpawnEntityType.ENEMY,
                SpawnId = config.ProjectileId,
                TimeRange = new Vector2(SpawnScheduler.Open),
                SpawnIntervalType = config.ProjectileSpawnType,
                Amount = config.ProjectileCount,
                Delay = config.ProjectileDelay,
            });
        }
        else
        {
            SetDeathSpawn(template, new DeathSpawn
            {
                _SpawnEntityType = SpawnEntityType.ENEMY,
                SpawnId = config.ProjectileId,
                Amount = config.ProjectileCount,
                SpawnRadius = config.ProjectileSpawnRadius,
            });
        }
    }

    private void SetLoot(Entity template, int lootTableId)
    {
        // Only -1 means no loot; 0 is passed on as a table id. With -1 a LootDropper already on
        // the template is not removed.
        if (lootTableId != -1)
        {
            world.Add(template, new LootDropper { LootTableId = lootTableId });
        }
    }
}
