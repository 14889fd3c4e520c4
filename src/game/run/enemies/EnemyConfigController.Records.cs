/*
 * Describes an enemy twice: as raw document text and numbers, and as the typed record kept in the
 * configs table. ParseEntry is the bridge between them: it copies the numbers, turns names into
 * ids and enum values, and derives the lifespan mode. A new property therefore needs a field in
 * both types and a line in ParseEntry, or it stays at its default in the config.
 */
namespace Ostrel;

public sealed partial class EnemyConfigController
{
    /// <summary>An entry of the "enemies" document.</summary>
    public sealed class EnemyEntrySerialized
    {
        public string name = "";
        public float size;
        public int prio;
        public int hitPoints;
        public float lifetimeSeconds;
        public float lifetimeVariance;
        public float collisionRadius;
        public float radiusUnits;
        /// <summary>
        /// Null stands for no loot table; ParseEntry then stores -1 in place of an id.
        /// </summary>
        public string? lootTable;
        /// <summary>
        /// This and the next two are enum names. ParseEntry passes WORLD, STATIC and RANDOM as
        /// their fallbacks.
        /// </summary>
        public string space = "";
        public string movementType = "";
        public string startDirection = "";
        public float movementSpeed;
        public float angularSpeed;
        public float sprintTriggerRadius;
        public float sprintSpeedFactor;
        public bool bounceOffObstacle;
        public bool bounceOffScreen;
        public float yPosition;
        public float yPositionVariation;
        public bool destroyedOnCollision;
        public int damagePerSecondWhileColliding;
        public int damageOnCollision;
        public int damageOverTime;
        public float damageTimePeriod;
        public float playerMoveSpeedFactor;
        public float playerMoveSpeedChangeDuration;
        /// <summary>
        /// Below 1, the release event and interval named further down are not even looked up.
        /// </summary>
        public int numberOfProjectilesSpawned;
        public float projectileSpawnCd;
        public string projectile1 = "";
        public string projectileSpawnType = "";
        public string projectileEventType = "";
        public float projectileSpawnRadius;
        public float playerStunChance;
        public float playerKnockbackChance;
        public string specialTrigger = "";
        public float predictionTime;
    }

    /// <summary>One kind of monster, projectile, crate or fence, as the simulation copies it into its template.</summary>
    public struct EnemyConfig
    {
        public int Id;
        public float Size;
        public int Priority;
        public float CollisionRadius;
        /// <summary>
        /// Flags of LifespanMode held as an int. An entry with 10 hit points and a lifetime of 5
        /// seconds that survives collisions gets TIME and LIFEPOINTS together.
        /// </summary>
        public int LifespanMode;
        public int HitPoints;
        public float LifeTime;
        public float LifetimeVariance;
        public Space Space;
        public MovementType MovementType;
        public StartDirection StartDirection;
        public float YPosition;
        public float YPositionVariation;
        public float Speed;
        public float AngularSpeed;
        public float SprintTriggerRadius;
        public float SprintSpeedFactor;
        public float Radius;
        public bool BounceOffObstacle;
        public bool BounceOffScreen;
        public int DamagePerSecond;
        public int DamageOnCollision;
        public int DamageOverTime;
        public float DamageTimePeriod;
        public float PlayerMoveSpeedFactor;
        public float PlayerMoveSpeedChangeDuration;
        /// <summary>
        /// An id from IdController, or -1 when the entry names no projectile.
        /// </summary>
        public int ProjectileId;
        public int ProjectileCount;
        public float ProjectileDelay;
        /// <summary>
        /// Set together with ProjectileSpawnType by ParseRelease, where an event that isn't
        /// recognised also discards the interval.
        /// </summary>
        public SpawnSystem.SpawnEvent ProjectileSpawnEvent;
        public IntervalType ProjectileSpawnType;
        public float ProjectileSpawnRadius;
        public int LootTableId;
        public float PlayerStunChance;
        public float PlayerKnockbackChance;
        public Enemy.SpecialTrigger _SpecialTrigger;
        public float PredictionTime;
    }
}
