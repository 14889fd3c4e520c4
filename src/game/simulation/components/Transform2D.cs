namespace Ostrel;

/// <summary>What an entity's position is relative to.</summary>
public enum Space
{
    WORLD,
    PLAYER_LOCAL,
    PARENT_ENTITY,
    GHOST_LOCAL,
}

public enum BallisticType
{
    CURVE,
    FALL,
}

/// <summary>An entity's place on the game plane: x and z span the ground, y is the height above it.</summary>
public struct Transform2D : IComponent
{
    public Vector3 LastPosition;

    /// <summary>Relative to <see cref="ReferencePosition"/>.</summary>
    public Vector3 Position;
    public Vector3 ReferencePosition;
    public float Size;

    /// <summary>The radius by which enemies keep apart; hits use the <see cref="Collision"/> circles.</summary>
    public float CollisionRadius;

    /// <summary>An enemy gives way to enemies of equal or higher priority.</summary>
    public float Priority;
    public Space Space;
    public int ReferenceEntityId;

    /// <summary>The animated scale; 0 means 1.</summary>
    public float SizeFactor;
    public BallisticType BallisticType;
    public float BallisticHeight;
    public float BallisticLifetime;
    public float LifeTimer;

    /// <summary>The centre (x) and the spread (y) of a height that is drawn once at random.</summary>
    public Vector2 YPositionSetting;

    public readonly Vector3 WorldPosition => Position + ReferencePosition;
}

/// <summary>Where an entity is drawn: x and y on the screen plane, z the depth (smaller is nearer).</summary>
public struct RenderTransform : IComponent
{
    public Vector3 Position;

    /// <summary>Radians, counter-clockwise.</summary>
    public float Rotation;
    public float Scale;
}
