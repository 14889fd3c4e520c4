namespace Ostrel;

/// <summary>An order that the simulation carries out on the boss entity. Fields that its type does not use are zero.</summary>
public struct BossCommand
{
    public enum Type
    {
        SET_ANIMATION,
        SET_POSITION,
        KILL,
        SET_MOVEMENT,
        ENABLE_RADIUS,
        DISABLE_RADIUS,
        START_FLASHING,
        STOP_FLASHING,
    }

    public Type _Type;
    public Vector3 WorldPosition;
    public MovementType MovementType;
    public float Speed;
    public float AngularSpeed;
    public Vector3 TargetPosition;
    public float Duration;
    public int StartCell;
    public int EndCell;
    public float FrameDelay;
    public AnimationType AnimationType;
    public int RadiusIndex;
}
