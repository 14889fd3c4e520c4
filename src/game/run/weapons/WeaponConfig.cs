namespace Ostrel;

/// <summary>A weapon's item definition as a flat record. It does not depend on an owned item's level or rarity.</summary>
public partial struct WeaponConfig
{
    /// <summary>Which of the weapon's values the hero's range or duration stat scales.</summary>
    public enum BuffEffect
    {
        NONE,
        LIFETIME,
        SIZE_RADIUS,
        PLAYER_DISTANCE,
        APPLIED_FORCE_Y,
    }

    public int Id;
    public Definitions.WeaponSubType SubType;
    public float Size;
    public float YPosition;

    /// <summary>Seconds between two spawns; 0 spawns the weapon once.</summary>
    public float Cooldown;
    public float LifeTime;
    public int _LifespanMode;
    public BuffEffect RangeEffect;
    public BuffEffect DurationEffect;
    public int InstanceCount;
    public float InstanceDelay;
    public bool LockBatchDirection;

    public MovementType MovementType;
    public Space Space;
    public StartDirection StartDirection;
    public InitialPlacement InitialPlacement;
    public float MovementSpeed;
    public float AngularSpeed;
    public float SlowdownFactor;
    public Vector2 AppliedForce;
    public float PlayerDistance;
    public float StartAngle;
    public float InstanceAngleDelta;
    public Vector2 AngleRange;
    public CurveUtil.EaseMode EaseMode;
    public float TurnDuration;
    public float Radius;
    public bool BounceOffObstacle;
    public bool BounceOffScreen;

    /// <summary>The number of hits that an instance lasts; 0 when hits do not end it.</summary>
    public int DestroyedOnCollision;
    public float KnockBackSpeed;
    public bool CanDestroyProjectiles;
    public float HeightOfEffect;
    public float DamagePerSecond;
    public float DamageOnCollision;
    public float DamageOverTime;
    public float DamageTimePeriod;
    public bool ForceStun;
    public int WaypointCount;
    public float WaypointDistance;

    /// <summary>The type id of what an instance spawns; 0 for nothing.</summary>
    public int SpawnId;
    public Vector2 SpawnTimeRange;
    public float SpawnInterval;
    public IntervalType SpawnIntervalType;
    public SpawnEntityType SpawnEntityType;
    public SpawnSystem.SpawnEvent SpawnEvent;
    public float SpawnSize;
    public Vector3 SpawnOffset;

    /// <summary>A <see cref="Definitions.SFX"/> value, or -1.</summary>
    public int SoundEffectIndex;
}
