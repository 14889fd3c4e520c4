/*
 * Fills a weapon's flat record from its item definition. The constructor wraps the definition in a
 * Reader and passes it to four methods, each of which sets one group of fields. The lifespan flags
 * come last, as they are derived from fields that two of those methods set. A missing stat or
 * property does not fail but falls back to a default, so a definition needs to name only what
 * differs.
 */
namespace Ostrel;

public partial struct WeaponConfig
{
    /// <exception cref="FormatException">A property names no value of its enumeration, or a stat is listed twice.</exception>
    public WeaponConfig(int id, ItemDefinition item)
    {
        var read = new Reader(item);
        Id = id;
        SubType = string.IsNullOrEmpty(item.sub_type)
            ? Definitions.WeaponSubType.MELEE
            : EnumName.Parse<Definitions.WeaponSubType>(item.sub_type, ignoreCase: true);
        ReadInstances(read);
        ReadMovement(read);
        ReadHits(read);
        ReadSpawner(read);
        // Needs LifeTime from ReadInstances and DestroyedOnCollision from ReadHits. The flags
        // combine: a lifetime of 3 with 2 hits sets both, and 0 with 0 sets neither.
        _LifespanMode = (LifeTime > 0 ? (int)LifespanMode.TIME : 0)
            | (DestroyedOnCollision >= 1 ? (int)LifespanMode.COLLISION : 0);
    }

    private void ReadInstances(Reader read)
    {
        Size = read.Number(Definitions.STAT_SIZE);
        YPosition = read.Number("yPosition");
        Cooldown = read.Number("cooldown");
        LifeTime = read.Number("lifetime");
        // The cast drops any fraction, and a missing stat gives 0, with which SpawnWeaponInstances
        // spawns nothing.
        InstanceCount = (int)read.Number("instanceCount");
        InstanceDelay = read.Number("instanceDelay");
        LockBatchDirection = read.Flag("lockBatchDirection");
        RangeEffect = read.Choice<BuffEffect>("rangeEffect") ?? BuffEffect.NONE;
        DurationEffect = read.Choice<BuffEffect>("durationEffect") ?? BuffEffect.NONE;
        // Falls back to -1 and not to 0, which could not be told from an SFX member with the value
        // 0.
        SoundEffectIndex = (int?)read.Choice<Definitions.SFX>("soundEffect") ?? -1;
    }

    private void ReadMovement(Reader read)
    {
        Space = read.Choice<Space>("space") ?? Space.WORLD;
        MovementType = read.Choice<MovementType>("movementType") ?? MovementType.STATIC;
        StartDirection = read.Choice<StartDirection>("startDirection") ?? StartDirection.RANDOM;
        InitialPlacement = read.Choice<InitialPlacement>("initialPlacement") ?? InitialPlacement.GIVEN_POSITION;
        EaseMode = read.Choice<CurveUtil.EaseMode>("easeMode") ?? CurveUtil.EaseMode.LINEAR;
        MovementSpeed = read.Number("movementSpeed");
        AngularSpeed = read.Number("angularSpeed");
        PlayerDistance = read.Number("playerDistance");
        BounceOffObstacle = read.Flag("bounceOffObstacles");
        BounceOffScreen = read.Flag("bounceOffScreen");
        TurnDuration = read.Number("turnDuration");
        AngleRange = new Vector2(read.Number("angleRangeMin"), read.Number("angleRangeMax"));
        StartAngle = read.Number("startAngle");
        InstanceAngleDelta = read.Number("instanceAngleDelta");
        AppliedForce = new Vector2(read.Number("appliedForceX"), read.Number("appliedForceY"));
        WaypointCount = (int)read.Number("waypointCount");
        WaypointDistance = read.Number("waypointDistance");
    }

    private void ReadHits(Reader read)
    {
        Radius = read.Number("radius");
        HeightOfEffect = read.Number(Definitions.STAT_HEIGHT_OF_EFFECT);
        DestroyedOnCollision = (int)read.Number("destroyOnCollision");
        DamageOnCollision = read.Number("damageOnCollision");
        DamageOverTime = read.Number("damageOverTime");
        DamageTimePeriod = read.Number("damageTimePeriod");
        KnockBackSpeed = read.Number("knockBackSpeed");
        ForceStun = read.Flag("forceStun");
        CanDestroyProjectiles = read.Flag("canDestroyProjectiles");
        var slowdown = read.Number(Definitions.STAT_SLOWDOWN_FACTOR);
        // A missing factor reads as 0 and becomes 1, as does a written 0, so the field never ends
        // up as 0 here; 0.6 stays 0.6.
        SlowdownFactor = slowdown == 0 ? 1 : slowdown;
    }

    private void ReadSpawner(Reader read)
    {
        SpawnSize = read.Number("spawnSize");
        // The defaults are set before the early return, so that a weapon without a spawnId has
        // them too. The three enum values also serve further down as fallbacks for missing
        // properties.
        SpawnTimeRange = new Vector2(-1, -1);
        SpawnIntervalType = IntervalType.ONE_TIME;
        SpawnEvent = SpawnSystem.SpawnEvent.WHILE_ALIVE;
        SpawnEntityType = SpawnEntityType.WEAPON;
        if (read.Text("spawnId") is not { } spawnName)
        {
            return;
        }

        SpawnId = IdController.GetId(spawnName);
        SpawnInterval = read.Number("spawnInterval");
        SpawnIntervalType = read.Choice<IntervalType>("spawnIntervalType") ?? SpawnIntervalType;
        SpawnEvent = read.Choice<SpawnSystem.SpawnEvent>("spawnEvent") ?? SpawnEvent;
        SpawnEntityType = read.Choice<SpawnEntityType>("spawnType") ?? SpawnEntityType;
        // The definition's second offset is stored as Z, and Y stays 0.
        SpawnOffset = new Vector3(read.Number("spawnOffsetX"), 0, read.Number("spawnOffsetY"));
        SpawnTimeRange = new Vector2(read.Number("spawnTimeMin", -1), read.Number("spawnTimeMax", -1));
    }

    /// <summary>A definition keeps its numbers and flags in stats, and its choices and references in properties.</summary>
    private readonly struct Reader(ItemDefinition item)
    {
        public float Number(string name, float fallback = 0) => item.FlatStat(name) ?? fallback;

        /// <summary>
        /// Only exactly 1 counts as set; a missing stat reads as 0 and so as false.
        /// </summary>
        public bool Flag(string name) => Number(name) == 1;

        public string? Text(string name) => item.properties.GetValue(name);

        /// <summary>
        /// Null stands for a missing property alone, which lets the caller supply a default with
        /// ??. A text that names no member throws instead.
        /// </summary>
        public T? Choice<T>(string name) where T : struct, Enum => Text(name) is { } text ? EnumName.Parse<T>(text) : null;
    }
}
