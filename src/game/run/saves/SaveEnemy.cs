namespace Ostrel;

/// <summary>A living enemy in the run save. In a spawn request, an <see cref="EntityId"/> of 0 means "not restored".</summary>
public struct SaveEnemy
{
    public int EntityId;
    public int EnemyId;
    public float HitPoints;
    public float Lifetime;
    public Vector3 Position;
    public Vector3 LastPosition;
    public int ParentId;
    public float BallisticLifetime;
    public float Size;
    public MovementType MovementType;
    public Vector3 Direction;
    public float MoveTime;
    public int OverrideCount;
    public Vector3 OverrideDirection;
    public float OverrideSpeed;
    public SpeedMode OverrideSpeedMode;
    public float OverrideTimer;
    public float OverrideTotalTime;
    public Vector3 RelativeDirection;
    public float StunnedTimer;
    public WaveFactors WaveFactors;
    public float AlphaElapsedTime;
    public float ScaleElapsedTime;
    public DamageInfliction DamageInfliction;
    public int LootTableId;
}
