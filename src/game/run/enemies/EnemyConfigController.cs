/*
 * Turns the two enemy documents into tables keyed by id and signals when the simulation should
 * read them again. InitWithJson replaces both tables and then raises the update flag through
 * Refresh. ParseEntry does the translation of a single entry, with GetLifespanMode and
 * ParseRelease working out the values that depend on several fields. The tables and the flag live
 * in one shared State, so the static members work without a reference to the controller.
 */
namespace Ostrel;

/// <summary>Reads the "enemies" and "bosses" documents into the tables that the simulation builds its templates from.</summary>
public sealed partial class EnemyConfigController : MonoSingleton<EnemyConfigController>
{
    private sealed class State
    {
        public Dictionary<int, EnemyConfig> Configs = [];
        public Dictionary<int, BossConfig> BossConfigs = [];
        public bool IsUpdateAvailable;
    }

    private static State S => Singleton<State>.Instance;

    /// <summary>
    /// Read this anew after a load: InitWithJson installs a new dictionary, so a reference kept
    /// from before still shows the old entries.
    /// </summary>
    public static Dictionary<int, EnemyConfig> configs => S.Configs;

    public static Dictionary<int, BossConfig> bossConfigs => S.BossConfigs;

    /// <summary>Asks the simulation to rewrite its enemy templates; it clears the flag when it has.</summary>
    public static ref bool IsUpdateAvailable => ref S.IsUpdateAvailable;

    /// <summary>
    /// Fills both tables before raising the flag, so the simulation isn't asked to rewrite its
    /// templates from a half-loaded set.
    /// </summary>
    public static void InitWithJson(string json, string jsonBosses)
    {
        S.Configs = [];
        // The name is the source of the id, so an entry without one can't be addressed and is
        // skipped.
        foreach (var entry in ReadJson(json).Where(entry => !string.IsNullOrEmpty(entry.name)))
        {
            var id = IdController.GetId(entry.name);
            // The first entry of a name wins. A duplicate is still parsed, because the argument is
            // evaluated before TryAdd rejects it, so its parse messages can still appear.
            S.Configs.TryAdd(id, ParseEntry(id, entry));
        }

        S.BossConfigs = BossConfig.InitConfigs(jsonBosses);
        Refresh();
    }

    /// <summary>Has the templates rewritten, which gives them the current level's hit-point and damage offsets.</summary>
    public static void Refresh() => IsUpdateAvailable = true;

    /// <summary>
    /// Returns the entries as they stand, nameless ones and duplicates included; InitWithJson does
    /// the sifting.
    /// </summary>
    public static EnemyEntrySerialized[] ReadJson(string json) => Json.Deserialize<EnemyEntrySerialized[]>(json);

    /// <summary>
    /// Builds a config without storing it, so a caller can parse an entry and leave the table
    /// alone. The id is taken as given and isn't checked against the entry's name.
    /// </summary>
    public static EnemyConfig ParseEntry(int id, EnemyEntrySerialized entry)
    {
        var (releaseEvent, releaseInterval) = ParseRelease(entry);
        return new EnemyConfig
        {
            Id = id,
            Size = entry.size,
            Priority = entry.prio,
            CollisionRadius = entry.collisionRadius,
            LifespanMode = (int)GetLifespanMode(entry),
            HitPoints = entry.hitPoints,
            LifeTime = entry.lifetimeSeconds,
            LifetimeVariance = entry.lifetimeVariance,
            Space = EnumName.ParseOptional(entry.space, Space.WORLD, "CAN'T PARSE SPACE TYPE: "),
            MovementType = EnumName.ParseOptional(entry.movementType, MovementType.STATIC, "CAN'T PARSE MOVEMENT TYPE: "),
            StartDirection = EnumName.ParseOptional(entry.startDirection, StartDirection.RANDOM, "CAN'T PARSE START DIRECTION: "),
            YPosition = entry.yPosition,
            YPositionVariation = entry.yPositionVariation,
            Speed = entry.movementSpeed,
            AngularSpeed = entry.angularSpeed,
            SprintTriggerRadius = entry.sprintTriggerRadius,
            SprintSpeedFactor = entry.sprintSpeedFactor,
            Radius = entry.radiusUnits,
            BounceOffObstacle = entry.bounceOffObstacle,
            BounceOffScreen = entry.bounceOffScreen,
            DamagePerSecond = entry.damagePerSecondWhileColliding,
            DamageOnCollision = entry.damageOnCollision,
            DamageOverTime = entry.damageOverTime,
            DamageTimePeriod = entry.damageTimePeriod,
            PlayerMoveSpeedFactor = entry.playerMoveSpeedFactor,
            PlayerMoveSpeedChangeDuration = entry.playerMoveSpeedChangeDuration,
            ProjectileId = string.IsNullOrEmpty(entry.projectile1) ? -1 : IdController.GetId(entry.projectile1),
            ProjectileCount = entry.numberOfProjectilesSpawned,
            ProjectileDelay = entry.projectileSpawnCd,
            ProjectileSpawnEvent = releaseEvent,
            ProjectileSpawnType = releaseInterval,
            ProjectileSpawnRadius = entry.projectileSpawnRadius,
            LootTableId = entry.lootTable is null ? -1 : IdController.GetId(entry.lootTable),
            PlayerStunChance = entry.playerStunChance,
            PlayerKnockbackChance = entry.playerKnockbackChance,
            _SpecialTrigger =
                EnumName.ParseOptional(entry.specialTrigger, Enemy.SpecialTrigger.NONE, "CAN'T PARSE SPECIAL TRIGGER: "),
            PredictionTime = entry.predictionTime,
        };
    }

    /// <summary>
    /// Each condition adds its own flag, so an enemy can end in several ways. A lifetime of 5 with
    /// 0 hit points and destroyedOnCollision set gives TIME | COLLISION; with none of the three the
    /// result is NONE.
    /// </summary>
    private static LifespanMode GetLifespanMode(EnemyEntrySerialized entry) =>
        (entry.lifetimeSeconds > 0 ? LifespanMode.TIME : LifespanMode.NONE)
        | (entry.destroyedOnCollision ? LifespanMode.COLLISION : LifespanMode.NONE)
        | (entry.hitPoints > 0 ? LifespanMode.LIFEPOINTS : LifespanMode.NONE);

    /// <summary>
    /// Finds when an enemy releases its projectiles and at what rhythm.
    /// </summary>
    private static (SpawnSystem.SpawnEvent, IntervalType) ParseRelease(EnemyEntrySerialized entry)
    {
        var fallback = (SpawnSystem.SpawnEvent.WHILE_ALIVE, IntervalType.ONE_TIME);
        // Leaving here, before the lookups, keeps enemies that release nothing from logging their
        // blank event and interval names.
        if (entry.numberOfProjectilesSpawned < 1)
        {
            return fallback;
        }

        var when = EnumName.FindOrLog<SpawnSystem.SpawnEvent>(entry.projectileEventType, "CAN'T PARSE PROJECTILE SPAWN EVENT: ");
        var interval = EnumName.FindOrLog<IntervalType>(entry.projectileSpawnType, "CAN'T PARSE PROJECTILE SPAWN TYPE: ");
        // The event decides. Without a known one the whole fallback applies, even if the interval
        // was valid; with a known event but an unknown interval, the result is that event with
        // SERIES.
        return when is null ? fallback : (when.Value, interval ?? IntervalType.SERIES);
    }
}
