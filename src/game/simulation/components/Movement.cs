namespace Ostrel;

/// <summary>How an entity moves. Speeds are in world units per second, angles in degrees, times in seconds.</summary>
public struct Movement : IComponent
{
    public MovementType _MovementType;
    public StartDirection _StartDirection;

    /// <summary>How far ahead of the hero an aimed shot is aimed.</summary>
    public float PredictionTime;
    public InitialPlacement _InitialPlacement;
    public Vector3 StartPosition;
    public float Speed;
    public float AngularSpeed;

    /// <summary>The heading as a unit vector; a TO_TARGET mover keeps its target position here.</summary>
    public Vector3 Direction;
    public float MoveTime;

    /// <summary>The amplitude of a sine path, the radius of an arc, or the reach of a placement around the hero.</summary>
    public float PlayerDistance;
    public bool BounceOffObstacles;
    public bool BounceOffScreen;

    /// <summary>A constant acceleration along the ground's x and z.</summary>
    public Vector2 AppliedForce;

    /// <summary>0 means 1.</summary>
    public float WaveSpeedFactor;
    public float StartAngle;
    public Vector2 AngleRange;
    public float TotalDuration;
    public CurveUtil.EaseMode EaseMode;
    public int WaypointCount;
    public float WaypointDistance;
    public int TurnCount;

    /// <summary>Within this distance of the hero, the speed is multiplied by <see cref="SpeedFactor"/>.</summary>
    public float SprintTriggerRadius;
    public float SpeedFactor;

    /// <summary>The time left of a forced movement, which replaces the entity's own while it is not 0.</summary>
    public float OverrideTimer;
    public float OverrideTotalTime;
    public int OverrideCount;
    public Vector3 OverrideDirection;
    public float OverrideSpeed;
    public SpeedMode OverrideSpeedMode;

    /// <summary>Applies to the next step only.</summary>
    public float SlowdownFactor;
    public bool IsInitialized;
    public bool IsMoving;

    /// <summary>The direction of the last step.</summary>
    public Vector3 RelativeDirection;
    public int BatchIndex;
    public int TargetEntityId;
    public bool AcquireNewTarget;

    /// <summary>Starts a forced movement such as a knockback or a throw.</summary>
    public void Force(Vector3 direction, float speed, SpeedMode mode, float duration)
    {
        (OverrideDirection, OverrideSpeed, OverrideSpeedMode) = (direction, speed, mode);
        (OverrideTimer, OverrideTotalTime, OverrideCount) = (duration, duration, 1);
    }
}

/// <summary>A control point of the path of a WAYPOINTS mover.</summary>
public record struct Waypoint(Vector3 Position) : IBufferElement;

/// <summary>Switched on while an item flies to the hero.</summary>
public struct CollectionMovement : ISwitchable
{
    public float Timer;
    public float TotalTime;
    public Vector3 StartPosition;

    /// <summary>The direction in which the flight bulges out.</summary>
    public Vector3 SinDir;
}
