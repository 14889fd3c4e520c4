namespace Ostrel;

/// <summary>The ways in which a life can end.</summary>
[Flags]
public enum LifespanMode
{
    NONE = 0,
    TIME = 1,
    PLAYER_DISTANCE = 2,
    COLLISION = 4,
    LIFEPOINTS = 8,
}

/// <summary>Carried by the living. Clearing <see cref="IsAlive"/> kills; the component is then removed.</summary>
public struct Lifespan : IComponent
{
    public LifespanMode LifespanMode;
    public bool IsAlive;

    /// <summary>Seconds left.</summary>
    public float Lifetime;

    /// <summary>The fraction by which a spawned enemy's lifetime varies either way.</summary>
    public float LifetimeVariance;

    /// <summary>The allowed distance from the hero, in camera sizes.</summary>
    public float MaxDistance;
    public float HitPoints;

    /// <summary>Hits left.</summary>
    public int CollisionCounter;

    public static Lifespan Endless => new() { IsAlive = true };

    public static Lifespan Timed(float seconds) => new() { LifespanMode = LifespanMode.TIME, IsAlive = true, Lifetime = seconds };

    public readonly bool EndsBy(LifespanMode mode) => (LifespanMode & mode) != 0;
}

/// <summary>The three things that must be over before an entity is destroyed.</summary>
public struct CleanUp : IComponent
{
    public bool IsLifespanFinished;
    public bool IsSpawnFinished;
    public bool IsAnimationFinished;

    public bool IsFinished
    {
        readonly get => IsLifespanFinished && IsSpawnFinished && IsAnimationFinished;
        set => IsLifespanFinished = IsSpawnFinished = IsAnimationFinished = value;
    }
}
