/*
 * Stores the derived values as plain fields of State and exposes them as static read-only
 * properties, so a read costs no table lookup, unlike GetStatValue. A value is as old as the last
 * call that computed it and is 0 or false before the first one. A new value needs a field, a
 * property and a line in the method that fills it.
 */
namespace Ostrel;

// What run control and the simulation read: the results of RefreshStats, then those of InitializeGlobals.
public sealed partial class StatsController
{
    private sealed partial class State
    {
        public float CollectionRadius;
        public float DamageIncrease;
        /// <summary>
        /// The plain reduction plus a capped part that grows with the kill threshold factor.
        /// </summary>
        public float CooldownReduction;
        public float XPIncrease;
        public float GoldIncrease;
        /// <summary>
        /// A change of this or of DurationIncrease makes RefreshStats refresh the weapons.
        /// </summary>
        public float WeaponRange;
        public float DurationIncrease;
        /// <summary>
        /// Lies between 0 and 1, because RefreshAttack clamps it.
        /// </summary>
        public float CriticalHitChance;
        public float CriticalHitBonus;
        /// <summary>
        /// Computed from character and items; the health that the hero has left is kept apart, in
        /// CurrentHealth.
        /// </summary>
        public float HealthValue;
        public float HealthRestore;
        /// <summary>
        /// Leaves out the resurrection bonus, which GetWeaponStats multiplies in at each call.
        /// </summary>
        public float AttackValue;
        public float KnockbackChanceMelee;
        public float KnockbackChanceRanged;
        public bool HasSlowdownTrail;
        /// <summary>
        /// Meaningful just while HasSlowdownTrail is true, since losing the item does not clear it;
        /// DamageTrail behaves alike.
        /// </summary>
        public TrailStats SlowdownTrail;
        public bool HasDamageTrail;
        public TrailStats DamageTrail;
        public float ExplodingEnemyChance;
        /// <summary>
        /// Is 0 when the chance is not above 0 or no item names a type.
        /// </summary>
        public int ExplodingEnemySpawnId;
        public float StunChanceBoss;
        public bool HasSlowdownImmunity;
        public bool HasStunImmunity;
        public float MegaDamageChance;
        /// <summary>
        /// Comes from a perk global, not from an item's stat.
        /// </summary>
        public float MegaDamageFactor;
        public DeflectionStats CurrentDeflectionStats;

        /// <summary>
        /// From here on the values come from the economy's globals, with fallbacks such as 5 for
        /// this one, and equipment does not change them.
        /// </summary>
        public float StunDuration;
        public float MinimumEnemyPlayerDistance;
        public float KnockbackTime;
        public float CriticalHitFactor;
        public float CollisionDamageTick;
    }

    public static float CollectionRadius => S.CollectionRadius;
    public static float DamageIncrease => S.DamageIncrease;
    public static float CooldownReduction => S.CooldownReduction;
    public static float XPIncrease => S.XPIncrease;
    public static float GoldIncrease => S.GoldIncrease;
    public static float WeaponRange => S.WeaponRange;
    public static float DurationIncrease => S.DurationIncrease;
    public static float CriticalHitChance => S.CriticalHitChance;
    public static float CriticalHitBonus => S.CriticalHitBonus;
    public static float HealthValue => S.HealthValue;
    public static float HealthRestore => S.HealthRestore;
    public static float AttackValue => S.AttackValue;
    public static float KnockbackChanceMelee => S.KnockbackChanceMelee;
    public static float KnockbackChanceRanged => S.KnockbackChanceRanged;
    public static bool HasSlowdownTrail => S.HasSlowdownTrail;
    public static TrailStats SlowdownTrail => S.SlowdownTrail;
    public static bool HasDamageTrail => S.HasDamageTrail;
    public static TrailStats DamageTrail => S.DamageTrail;
    public static float ExplodingEnemyChance => S.ExplodingEnemyChance;
    public static int ExplodingEnemySpawnId => S.ExplodingEnemySpawnId;
    public static float StunChanceBoss => S.StunChanceBoss;
    public static bool HasSlowdownImmunity => S.HasSlowdownImmunity;
    public static bool HasStunImmunity => S.HasStunImmunity;
    public static float MegaDamageChance => S.MegaDamageChance;
    public static float MegaDamageFactor => S.MegaDamageFactor;
    public static DeflectionStats CurrentDeflectionStats => S.CurrentDeflectionStats;

    public static float StunDuration => S.StunDuration;
    public static float MinimumEnemyPlayerDistance => S.MinimumEnemyPlayerDistance;
    public static float KnockbackTime => S.KnockbackTime;
    public static float CriticalHitFactor => S.CriticalHitFactor;
    public static float CollisionDamageTick => S.CollisionDamageTick;
}
