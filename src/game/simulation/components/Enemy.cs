namespace Ostrel;

/// <summary>Anything hostile or breakable: creatures, bosses, their projectiles, crates.</summary>
public struct Enemy : IComponent
{
    public EnemyType _EnemyType;

    /// <summary>The type id.</summary>
    public int Id;
    public bool ShowHitPoints;
    public bool CountKill;
    public float PlayerSlowdownFactor;
    public float PlayerSlowdownDuration;
    public float PlayerStunChance;
    public float PlayerKnockbackChance;
    public bool IsHuman;
    public bool IsAffectedBySmartbomb;
    public bool IsAffectedByHitpointOffset;
    public SpecialTrigger _SpecialTrigger;

    /// <summary>The crowd does not push this enemy.</summary>
    public bool IgnoreCollision;

    /// <summary>An enemy has one of these; they are combined only to report a frame's kills.</summary>
    [Flags]
    public enum EnemyType
    {
        DEFAULT = 1,
        PROJECTILE = 2,
        ELITE = 4,
        BOSS = 8,
        HUMAN = 16,
    }

    /// <summary>What touching the hero sets off.</summary>
    public enum SpecialTrigger
    {
        NONE,
        FOG_OF_WAR,
    }
}

/// <summary>How a wave scales an enemy.</summary>
public struct WaveFactors : IComponent
{
    public float SizeFactor;
    public float DamageFactor;
    public float SpeedFactor;
    public float HpFactor;

    /// <summary>The factors that change nothing.</summary>
    public static WaveFactors Create() => new() { SizeFactor = 1, DamageFactor = 1, SpeedFactor = 1, HpFactor = 1 };
}

/// <summary>Damage over time running on an enemy.</summary>
public struct DamageInfliction : IComponent
{
    public bool IsActive;
    public int Damage;
    public float Tick;
    public float TotalDuration;
    public float Timer;
}

/// <summary>Switched on while an enemy is stunned.</summary>
public struct Stunned : ISwitchable
{
    /// <summary>A hit has asked for a stun.</summary>
    public bool StartStun;
    public float Timer;
}

/// <summary>Switched on while an enemy's death would drop loot.</summary>
public struct LootDropper : ISwitchable
{
    /// <summary>-1 for none.</summary>
    public int LootTableId;
    public bool DroppedLoot;
}
