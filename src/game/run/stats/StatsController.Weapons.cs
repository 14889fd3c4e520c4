/*
 * Works out what weapons do with the hero's stats and books the damage they dealt. GetWeaponStats
 * combines a weapon's config with the values from RefreshStats and with stats looked up on the
 * spot, so a temporary bonus reaches the latter at once and the former after a refresh.
 * GetEnemyWeaponStats adds what depends on the enemy hit. ReportWeaponDamage then takes the
 * results back, heals from critical hits and adds to the totals per weapon.
 */
using static Ostrel.Definitions;

namespace Ostrel;

public sealed partial class StatsController
{
    private sealed partial class State
    {
        public readonly Dictionary<int, int> WeaponDamageStats = [];
    }

    /// <summary>The damage dealt in this run, by weapon type id.</summary>
    public static Dictionary<int, int> WeaponDamageStats => S.WeaponDamageStats;

    /// <summary>What a weapon's hits do this frame. It rolls the knockback chance, so ask once per weapon and frame.</summary>
    public static WeaponStats GetWeaponStats(int weaponId)
    {
        // The weapon must have a config; the factor methods below accept an unknown id instead,
        // through SubTypeOf.
        var config = WeaponController.configs[weaponId];
        // Ghost weapons take their damage from the config alone. Returning here also keeps them
        // from rolling for knockback.
        if (config.SubType is WeaponSubType.GHOST_WEAPON or WeaponSubType.GHOST_HELPER_WEAPON)
        {
            return new WeaponStats { Attack = config.DamageOnCollision, SlowdownFactor = 1, DamageIncrease = 1, IsGhost = true };
        }

        var isMain = WeaponController.IsMainWeapon(weaponId);
        // Weapons spawned on a hit are reserved for the main weapon. Of the two slowdown factors
        // the smaller wins: 0.8 from the config and 0.6 from the aura give 0.6.
        var stats = new WeaponStats
        {
            Attack = AttackValue * (1 + ActiveResurrection.AttackValueBonus),
            KnockBackSpeed = GetKnockbackSpeed(config),
            SpawnWeaponOnHitChance = isMain ? GetStatValue(STAT_SPAWN_WEAPON_ON_HIT_CHANCE) : 0,
            SpawnWeaponId = isMain ? GetPropertyTypeId(PROPERTY_SPAWN_WEAPON_ON_HIT_ID) : 0,
            SlowdownFactor = float.MinNumber(config.SlowdownFactor, GetAuraSlowdown(config.SubType)),
            DamageIncrease = GetDamageIncrease(config.SubType, isMain),
        };
        SetStunningStats(ref stats, config);
        return stats;
    }

    /// <summary>
    /// Writes the two stun fields and leaves the rest of the stats alone. Kinds other than ranged
    /// and melee get no chance, but a stun forced by the config still applies to them.
    /// </summary>
    public static void SetStunningStats(ref WeaponStats stats, in WeaponConfig config)
    {
        stats.ForceStun = config.ForceStun;
        stats.StunChance = config.SubType switch
        {
            WeaponSubType.RANGED => GetStatValue(STAT_STUN_CHANCE_RANGED),
            WeaponSubType.MELEE => GetStatValue(STAT_STUN_CHANCE_MELEE),
            _ => 0,
        };
    }

    /// <summary>The damage factor and the instant kill of one hit. Reads only its arguments, so jobs may call it.</summary>
    public static WeaponStats GetEnemyWeaponStats(
        Enemy.EnemyType enemyType, Vector3 playerPosition, Vector3 playerDirection, Vector3 enemyPosition,
        float randomValue, float instantKillChance, float bossEliteDamageBonus, float doubleDamageFrontAngle)
    {
        // The angle spans both sides, so 90 covers 45 degrees left and right; 0 turns the bonus
        // off.
        var isInFront = doubleDamageFrontAngle > 0
            && DegreesBetween(playerDirection, enemyPosition - playerPosition) < doubleDamageFrontAngle / 2;
        // Multiplies with the front bonus: a boss in front with a bonus of 0.25 takes 2 * 1.25 =
        // 2.5 times the damage.
        var rankFactor = enemyType is Enemy.EnemyType.BOSS or Enemy.EnemyType.ELITE ? 1 + bossEliteDamageBonus : 1;
        return new WeaponStats { DamageIncrease = (isInFront ? 2 : 1) * rankFactor, ForceKill = randomValue < instantKillChance };
    }

    /// <summary>The radius around the hero within which enemies are slowed, and the factor on their speed.</summary>
    public static Vector2 GetEnemySlowdownInfo() => new(
        GetPerkGlobal(GLOBALS_PERK_SLOWING_RANGE) * GetStatValue(STAT_SLOWING_RANGE_BONUS),
        GetStatValue(STAT_SLOWING_RANGE_FACTOR));

    /// <summary>The damage per tick, tick and duration of what hits inflict over time. Jobs need a copy of the result.</summary>
    public static Vector3 GetDamageInfliction() => GetStatValue(STAT_DAMAGE_INFLICT_OVER_TIME) is > 0 and var damage
        ? new Vector3(
            damage, GetPerkGlobal(GLOBALS_PERK_DAMAGE_INFLICT_TICK), GetPerkGlobal(GLOBALS_PERK_DAMAGE_INFLICT_DURATION))
        : Vector3.Zero;

    /// <summary>
    /// A bonus of 0.3 makes an explosion 1.3 times as large. Other kinds, and ids without a config,
    /// keep 1.
    /// </summary>
    public static float GetWeaponSizeFactor(int weaponId) =>
        SubTypeOf(weaponId) == WeaponSubType.EXPLOSION ? 1 + GetStatValue(STAT_EXPLOSION_DAMAGE_AREA_BONUS) : 1;

    public static float GetWeaponDistanceFactor(int weaponId) =>
        SubTypeOf(weaponId) == WeaponSubType.MELEE ? 1 + GetStatValue(STAT_RANGE_BONUS_MELEE) : 1;

    /// <summary>The factor on the number of hits that end an instance; 0 lets it pierce without end.</summary>
    public static int GetPierceOverwriteFactor(int weaponId) =>
        SubTypeOf(weaponId) == WeaponSubType.RANGED ? 1 - (int)GetStatValue(STAT_FORCE_PIERCE_RANGED) : 1;

    /// <summary>
    /// The ranged bonus multiplies the general range: 10 with a bonus of 0.2 becomes 12.
    /// </summary>
    public static float GetSubTypeSpecificWeaponRange(WeaponSubType subType) =>
        subType == WeaponSubType.RANGED ? WeaponRange * (1 + GetStatValue(STAT_RANGE_BONUS_RANGED)) : WeaponRange;

    /// <summary>
    /// The first property takes precedence when items bring both; null means that there is no halo.
    /// </summary>
    public static string? GetHaloId() => GetProperty(PROPERTY_HALO_PRO_ID) ?? GetProperty(PROPERTY_HALO_ID);

    /// <summary>Takes a frame's damage, as pairs of weapon type id and amount, and the amounts of its critical hits.</summary>
    public static void ReportWeaponDamage(List<Vector2> weaponDamages, bool wasAnyEnemyHit, List<int> criticalDamages)
    {
        // One sound per report, however many enemies were hit.
        if (wasAnyEnemyHit && GameController.CanPlayIngameSound)
        {
            AudioController.soundRequests.Add(new SoundRequest((int)SFX.enemy_hit));
        }

        // Summed as a long, since a frame with many critical hits could exceed an int.
        var criticalDamage = 0L;
        foreach (var damage in criticalDamages)
        {
            criticalDamage += damage;
        }

        // The cast drops the fraction, so the sum is healed at once rather than hit by hit: at
        // 0.05, five hits of 10 heal 2, while singly they would heal 0.
        IncreaseHealth((int)(GetStatValue(STAT_HEAL_PER_CRITICAL_DAMAGE) * criticalDamage));

        var totals = WeaponDamageStats;
        foreach (var dealt in weaponDamages)
        {
            var weaponId = (int)dealt.X;
            // The long addition cannot wrap, and the total stays at int.MaxValue once it gets
            // there. A weapon without an entry starts at 0.
            totals[weaponId] = int.CreateSaturating(totals.GetValueOrDefault(weaponId) + (long)dealt.Y);
        }
    }

    /// <summary>
    /// Null for an unknown id equals no sub type, so callers fall through to their neutral value.
    /// </summary>
    private static WeaponSubType? SubTypeOf(int weaponId) =>
        WeaponController.configs.TryGetValue(weaponId, out var config) ? config.SubType : null;

    private static float GetKnockbackSpeed(in WeaponConfig config)
    {
        // This kind has a bonus of its own in place of the general one, and does not roll.
        if (config.SubType == WeaponSubType.ZYPHEL)
        {
            return config.KnockBackSpeed * (1 + GetStatValue(STAT_ZYPHEL_KNOCKBACK_BONUS));
        }

        // A weapon with its own speed skips the roll. One without gets the perk's speed on a
        // success and stays at 0 otherwise.
        var speed = config.KnockBackSpeed == 0 && RollKnockback(config.SubType)
            ? GetPerkGlobal(GLOBALS_PERK_KNOCKBACK_SPEED)
            : config.KnockBackSpeed;
        return speed * (1 + GetStatValue(STAT_KNOCKBACK_SPEED_BONUS));
    }

    private static bool RollKnockback(WeaponSubType subType)
    {
        var chance = subType switch
        {
            WeaponSubType.RANGED => KnockbackChanceRanged,
            WeaponSubType.MELEE => KnockbackChanceMelee,
            _ => 0,
        };
        var every = (int)GetStatValue(STAT_KNOCKBACK_PER_MAIN_ATTACKS);
        var attacks = WeaponController.MainWeaponAttackCounter;
        // Besides the chance, every nth main attack succeeds: with 3, at counts 3, 6 and 9. The
        // check on attacks excludes count 0, whose remainder is 0 too, and the check on every
        // prevents a division by zero.
        return Chance.Value < chance || (every >= 1 && attacks >= 1 && attacks % every == 0);
    }

    /// <summary>
    /// The 1 for other kinds leaves a config factor of up to 1 unchanged when the smaller is taken.
    /// </summary>
    private static float GetAuraSlowdown(WeaponSubType subType) =>
        subType == WeaponSubType.AURA ? GetStatValue(STAT_AURA_SLOWDOWN) * (1 + GetStatValue(STAT_AURA_SLOWDOWN_BONUS)) : 1;

    /// <summary>
    /// Bonuses are added, not multiplied, and the explosion factor then scales the whole sum: (1 +
    /// 0.5) * 2 = 3. The kill bonus is capped before it is added: 0.02 per threshold at a factor of
    /// 7 is 0.14, and a cap of 0.1 leaves 0.1.
    /// </summary>
    private static float GetDamageIncrease(WeaponSubType subType, bool isMain)
    {
        var isExplosion = subType == WeaponSubType.EXPLOSION;
        var perThreshold = GetStatValue(STAT_DAMAGE_BONUS_KILLCOUNT) * GetPerkGlobal(GLOBALS_PERK_DAMAGE_KILLCOUNT_BONUS);
        var increase = DamageIncrease
            + (isMain ? GetStatValue(STAT_DAMAGE_BONUS_MAIN) : 0)
            + (isExplosion ? GetStatValue(STAT_EXPLOSION_DAMAGE_AREA_BONUS) : 0)
            + float.MinNumber(perThreshold * KillThresholdFactor, GetPerkGlobal(GLOBALS_PERK_DAMAGE_KILLCOUNT_BONUS_CAP));
        return isExplosion ? increase * GetStatValue(STAT_EXPLOSION_DAMAGE_FACTOR) : increase;
    }

    /// <summary>
    /// Gives 0 for straight ahead, 90 for the side and 180 for behind, using X and Z alone. The
    /// facing must have length 1 on the ground, as it is not normalised here.
    /// </summary>
    private static float DegreesBetween(Vector3 facing, Vector3 offset)
    {
        var toEnemy = Ground.Unit(offset);

        // Rounding takes the cosine just past 1 for an enemy dead ahead.
        var cosine = Math.Clamp((facing.X * toEnemy.X) + (facing.Z * toEnemy.Z), -1, 1);
        return float.RadiansToDegrees(MathF.Acos(cosine));
    }
}
