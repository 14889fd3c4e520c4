/*
 * Turns one serialized script entry into typed values: names become enum values, the spawn name
 * becomes an id, and paired numbers become vectors. The field initialisers do this while the
 * constructor runs, and the entry is not kept. A default(BossAction) skips them, so its
 * SoundEffectId is 0 and not -1.
 */
namespace Ostrel;

/// <summary>A step of a boss's script, fired at <see cref="StartTime"/> and, in a series, at every interval after it.</summary>
public struct BossAction(SerializedBossAction entry)
{
    public enum Type
    {
        IDLE,
        CHARGE,
        CHARGE_TOWARDS_PLAYER,
        TELEPORT,
        MOVE_TO_RANDOM_POINT,
        FOLLOW_PLAYER,
        CHANGE_SIZE,
        SPAWN_ENEMY,
        SPAWN_ENEMY_CHILD,
        SPAWN_ENEMY_AROUND,
        SPAWN_ENEMY_AROUND_PLAYER,
        APPLY_FORCE,
        STORE_PLAYER_POS,
        SET_ANIMATION,
        ENABLE_RADIUS,
        DISABLE_RADIUS,
        SET_HITTABLE,
        SET_UNHITTABLE,
        PLAY_SOUND_EFFECT,
    }

    /// <summary>
    /// A name without a match becomes IDLE instead of failing; as case is ignored, "charge" gives
    /// CHARGE.
    /// </summary>
    public Type _Type = EnumName.Find<Type>(entry.type, ignoreCase: true) ?? Type.IDLE;
    public float StartTime = entry.startTime;
    public float Interval = entry.interval;
    public IntervalType IntervalType = EnumName.Find<IntervalType>(entry.intervalType, ignoreCase: true) ?? IntervalType.SERIES;
    public float Duration = entry.duration;
    public string Animation = entry.animation;
    /// <summary>
    /// An entry without a spawn name gets 0 and IdController is not asked.
    /// </summary>
    public int SpawnId = string.IsNullOrEmpty(entry.spawnId) ? 0 : IdController.GetId(entry.spawnId);
    public float SpawnDelay = entry.spawnDelay;
    public float SpawnAngleRange = entry.spawnAngleRange;
    public Vector2 Offset = new(entry.offsetX, entry.offsetY);
    /// <summary>
    /// X holds the minimum and Y the maximum; nothing here checks their order.
    /// </summary>
    public Vector2 SpawnAmount = new(entry.spawnAmountMin, entry.spawnAmountMax);
    public StartDirection StartDirection = EnumName.Find<StartDirection>(entry.startDirection) ?? StartDirection.CUSTOM;
    public float Speed = entry.speed;
    public float AngularSpeed = entry.angularSpeed;
    public bool AroundPlayer = entry.aroundPlayer;
    public float PlayerDistance = entry.playerDistance;
    public float TargetValue = entry.targetValue;
    public Space Space = EnumName.Find<Space>(entry.space) ?? Space.WORLD;
    /// <summary>
    /// The cast goes to int? because a failed lookup is null, which a cast to int would throw on;
    /// it becomes -1.
    /// </summary>
    public int SoundEffectId = (int?)EnumName.Find<Definitions.SFX>(entry.soundEffect) ?? -1;
    public float SoundEffectDelay = entry.soundEffectDelay;
    public bool DontResetToDefault = entry.dontResetToDefault;
    public int Index = entry.index;
    public float PredictionTime = entry.predictionTime;
    public float HpFactor = entry.hpFactor;
    public float DamageFactor = entry.damageFactor;
}
