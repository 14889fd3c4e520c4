namespace Ostrel;

public sealed partial class StatsController
{
    /// <summary>How a temporary bonus ends: when its time is up, or when the hero takes damage.</summary>
    public enum TemporaryBonusType
    {
        TIME,
        UNTIL_HIT,
    }

    public struct TemporaryBonus
    {
        public string Name;
        public float Value;

        /// <summary>Seconds to the bonus's end or, with a callback, to its next callback.</summary>
        public float Timer;
        public float LoopTimer;
        public bool TriggerCallback;
        public TemporaryBonusType TemporaryBonusType;
    }

    /// <summary>A weapon dropped behind the hero, with the least and the most seconds between two drops.</summary>
    public readonly record struct TrailStats(int SpawnId, Vector2 CooldownRange);

    public record struct DeflectionStats(
        float DamageReflectionRadiusIncrease, float DamageReflectionRadius, float DamageReflection);

    /// <summary>The share of health that a revive restores, and what it adds to the attack and speed factors.</summary>
    public readonly record struct ResurrectionParams(float HealthRate, float AttackValueBonus, float MovementSpeed);

    /// <summary>What a hit of one kind of weapon does.</summary>
    public struct WeaponStats
    {
        public float Attack;
        public float KnockBackSpeed;
        public float SpawnWeaponOnHitChance;
        public int SpawnWeaponId;
        public float SlowdownFactor;
        public float DamageIncrease;
        public float StunChance;
        public bool ForceStun;
        public bool ForceKill;
        public bool ForcePierceRanged;
        public bool IsGhost;
    }
}
