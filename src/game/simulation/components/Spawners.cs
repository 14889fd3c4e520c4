namespace Ostrel;

public enum SpawnEntityType
{
    ENEMY,
    WEAPON,
    ITEM,
    PARTICLE,
}

public enum IntervalType
{
    SERIES,
    ONE_TIME,
}

/// <summary>Something that an entity releases when it dies.</summary>
public struct DeathSpawn : IBufferElement
{
    public SpawnEntityType _SpawnEntityType;
    public int SpawnId;
    public int Amount;
    public float Size;

    /// <summary>Enemies are scattered within this radius.</summary>
    public float SpawnRadius;
}

/// <summary>Something that an entity releases while it lives.</summary>
public struct SpawnScheduler : IBufferElement
{
    /// <summary>Stands for an open end of <see cref="TimeRange"/>.</summary>
    public const float Open = -1;

    public SpawnEntityType _SpawnEntityType;
    public int SpawnId;
    public Vector3 Offset;

    /// <summary>The first and the last second of the schedule.</summary>
    public Vector2 TimeRange;
    public IntervalType SpawnIntervalType;
    public int Amount;
    public float Size;
    public float Delay;
    public float ElapsedTime;
    public bool IsFired;

    /// <summary>Given to spawned weapons; -1 numbers them within each firing.</summary>
    public int BatchIndex;
}
