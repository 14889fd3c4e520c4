namespace Ostrel;

public enum MovementType
{
    STATIC,
    FOLLOW_PLAYER,
    DIRECTION,
    SINE,
    ARC,
    CONTROLLED,
    TO_TARGET,
    FOLLOW_NEAREST_ENEMY,
    WAYPOINTS,
}

/// <summary>How an entity chooses its direction on its first move.</summary>
public enum StartDirection
{
    CUSTOM,
    RANDOM,
    TOWARDS_MOVEMENT,
    TOWARDS_PLAYER,
    NEAREST_ENEMY,
    NEAREST_ENEMY_BATCH,
    LEFT,
    RIGHT,
    UP,
    DOWN,
    RANDOM_ANGLE,
    WAYPOINTS,
}

/// <summary>Where an entity is put on its first move.</summary>
public enum InitialPlacement
{
    GIVEN_POSITION,
    PLAYER_POSITION,
    RANDOM_ON_SCREEN,
    AREA_AROUND_PLAYER,
    GHOST_POSITION,
}

/// <summary>Whether a forced movement keeps its speed or fades out.</summary>
public enum SpeedMode
{
    CONSTANT,
    IMPULSE,
}
