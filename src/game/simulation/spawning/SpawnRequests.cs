namespace Ostrel;

/// <summary>Asks for an enemy of the type <see cref="Id"/>.</summary>
public struct EnemySpawn
{
    public int Id;
    public OriginType _OriginType;

    /// <summary>The direction from the hero, in radians.</summary>
    public float Angle;
    public float Distance;
    public Vector3 WorldPosition;
    public Vector3 Direction;

    /// <summary>0 keeps the template's.</summary>
    public float Size;
    public WaveFactors WaveFactors;
    public int ParentEntityId;
    public Vector3 ParentOffset;
    public bool OverwriteStartDirection;
    public StartDirection StartDirection;
    public bool OverwriteMovementType;
    public MovementType MovementType;

    /// <summary>Replaces the template's when above 0.</summary>
    public int LootTableId;
    public bool OverwriteSmartbombKillable;
    public bool IsSmartbombAffected;

    /// <summary>The state of an enemy of an interrupted run; its entity id is 0 for a fresh spawn.</summary>
    public SaveEnemy SaveEnemy;

    public enum OriginType
    {
        OFFSCREEN_AREA,
        OFFSCREEN_PLAYER_DIR,
        ONSCREEN_AROUND_PLAYER,
        ONSCREEN_POSITION,
        PARENT_POSITION,
    }
}

/// <summary>Asks for an instance of the weapon type <see cref="Id"/>.</summary>
public struct WeaponSpawn
{
    public int Id;
    public Vector3 WorldPosition;
    public Vector3 Direction;

    /// <summary>Degrees; 0 keeps the template's.</summary>
    public float StartAngle;

    /// <summary>The instance is neither placed nor aimed on its first move.</summary>
    public bool IsPreInitialized;
    public int BatchIndex;
    public int SoundEffectId;
}

/// <summary>Asks for a dropped item.</summary>
public struct ItemSpawn
{
    public int ItemId;
    public int ItemTypeId;
    public Vector3 WorldPosition;

    /// <summary>Where the item is thrown from; zero, or the world position itself, for an item that just lies there.</summary>
    public Vector3 StartPosition;

    /// <summary>0 keeps the template's.</summary>
    public float Size;
}

/// <summary>Asks for a visual effect of the type <see cref="Id"/>.</summary>
public struct ParticleSpawn
{
    public int Id;
    public Vector3 Position;

    /// <summary>0 keeps the template's.</summary>
    public float Size;

    /// <summary>0 keeps the template's.</summary>
    public float LifeTime;

    /// <summary>Radians.</summary>
    public float RotationZ;
    public Space Space;

    /// <summary>A turn about the view axis that wins over <see cref="RotationZ"/>, unless it is unset or the identity.</summary>
    public Quaternion Rotation;
}

/// <summary>Asks for the hero of the type <see cref="Id"/>.</summary>
public struct CharacterSpawn
{
    public int Id;
    public Vector3 WorldPosition;
    public float Radius;
}

/// <summary>Asks for a floating number.</summary>
public struct NumberSpawn
{
    public NumberType _NumberType;
    public int Number;
    public Vector3 Position;
    public float ScaleFactor;
    public bool IsCriticalDamage;

    public enum NumberType
    {
        DAMAGE,
        HEALTH,
    }
}
