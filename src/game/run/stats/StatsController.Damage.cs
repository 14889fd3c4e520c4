/*
 * Holds the hero's health and turns a frame's hits into lost health. ReportPlayerDamage sums the
 * hits, lets projectile protection absorb its share, scales the sum by the damage factor and, if
 * no shield stops it, calls TakeDamage and then ReactToHit. Later changes of health go through
 * SetHealth, which keeps HealthRate in step for its observers.
 */
using static Ostrel.Definitions;

namespace Ostrel;

public sealed partial class StatsController
{
    private sealed partial class State
    {
        public readonly ReactiveProperty<float> HealthRate = new(1);
        public float CurrentHealth;
        public float TimeWithoutDamage;

        /// <summary>The share of projectile damage still absorbed. It is granted once in a run, and null until then.</summary>
        public float? ProjectileProtection;
    }

    /// <summary>The hero's health as a share of <see cref="HealthValue"/>; 1 between runs.</summary>
    public static ReactiveProperty<float> HealthRate => S.HealthRate;

    private static bool IsAlive => S.CurrentHealth > 0;

    /// <summary>
    /// Sets the rate to 1 directly, so it is 1 even if HealthValue is 0, where SetHealth would give
    /// 0.
    /// </summary>
    public static void ResetHealth()
    {
        S.CurrentHealth = HealthValue;
        HealthRate.Value = 1;
    }

    public static void KillPlayer() => SetHealth(0);

    /// <summary>Applies a frame's hits, each an enemy type and a damage, and says whether any damage came through.</summary>
    public static bool ReportPlayerDamage(List<Vector2> hits)
    {
        var isBossBeaten = GameController.CurrentGameState.Value == GameController.GameState.BOSS && !GameController.IsBossAlive;
        if (GameController.IsPaused || isBossBeaten)
        {
            return false;
        }

        // Summing comes before the shield check, so projectiles wear the protection down under a
        // shield too.
        var damage = SumHits(hits) * GetDamageFactor();
        // The negated comparison also catches NaN, which would otherwise spread into the health.
        if (WeaponController.IsShieldActive || !(damage > 0))
        {
            S.TimeWithoutDamage += Time.DeltaTime;
            return false;
        }

        S.TimeWithoutDamage = 0;
        TakeDamage(damage);
        // Comes after the damage, so a hero who has just fallen is not healed by the hit:
        // IncreaseHealth ignores the dead.
        ReactToHit();
        return true;
    }

    /// <summary>The damage that an enemy near the hero takes back. Reads only its arguments, so jobs may call it.</summary>
    public static float GetReflectionDamage(Vector3 playerPosition, Vector3 enemyPosition, float damage, DeflectionStats stats)
    {
        var radius = stats.DamageReflectionRadius * (1 + stats.DamageReflectionRadiusIncrease);
        var isInReach = Ground.IsWithin(playerPosition, enemyPosition, radius);
        // A reflected hit deals at least 1: a reflection of 0.1 on 4 damage gives 1, not 0.4.
        return isInReach && stats.DamageReflection > 0 && damage > 0 ? Math.Max(stats.DamageReflection * damage, 1) : 0;
    }

    /// <summary>
    /// Does not clamp; callers must pass a value from 0 to HealthValue.
    /// </summary>
    private static void SetHealth(float health)
    {
        S.CurrentHealth = health;
        HealthRate.Value = HealthValue > 0 ? health / HealthValue : 0;
    }

    private static void GrantProjectileProtection()
    {
        if (GetStatValue(STAT_PROJECTILE_PROJECTION_BONUS) is > 0 and var protection)
        {
            // Protection worn down to 0 is not null, so a later call does not renew it.
            S.ProjectileProtection ??= protection;
        }
    }

    private static float SumHits(List<Vector2> hits)
    {
        var sum = 0f;
        foreach (var hit in hits)
        {
            sum += (Enemy.EnemyType)hit.X == Enemy.EnemyType.PROJECTILE ? AbsorbProjectile(hit.Y) : hit.Y;
        }

        return sum;
    }

    private static float AbsorbProjectile(float damage)
    {
        if (S.ProjectileProtection is not (> 0 and float protection))
        {
            return damage;
        }

        // The hit is reduced by the protection held before the wear. With 0.5 protection and a
        // step of 0.1, a first hit of 20 deals 10 and the next deals 12.
        S.ProjectileProtection = Math.Max(protection - GetPerkGlobal(GLOBALS_PERK_PROJECTILE_PROTECTION_WEAR_STEP), 0);
        return damage * (1 - protection);
    }

    private static float GetDamageFactor()
    {
        var factor = GetStatValue(STAT_RECEIVED_DAMAGE_DECREASE)
            - (HealthRate.Value < 0.5f ? GetStatValue(STAT_DAMAGE_MITIGATION_HALF_HEALTH) : 0)
            - GetTemporaryBonusValue(STAT_DAMAGE_MITIGATION_AFTER_HIT)
            - GetStatValue(STAT_DAMAGE_REDUCTION);
        // Reductions are subtracted, not multiplied, so together they could fall below 0 and turn
        // damage into healing. The floor prevents that and also replaces NaN with 0.
        return float.MaxNumber(factor, 0);
    }

    private static void TakeDamage(float damage)
    {
        // A hit that exactly equals the remaining health is deadly too. If the perk is available,
        // it is spent and the hit costs no health.
        if (S.CurrentHealth <= damage && IsPerkAvailable(STAT_YOU_SHOULD_BE_DEAD))
        {
            UsePerk(STAT_YOU_SHOULD_BE_DEAD);
            GameController.SetPlayerInvincible(GetStatValue(STAT_YOU_SHOULD_BE_DEAD));
        }
        else
        {
            SetHealth(Math.Max(S.CurrentHealth - damage, 0));
        }
    }

    private static void ReactToHit()
    {
        if (Chance.Value < GetStatValue(STAT_HEAL_ON_HIT))
        {
            HealShare(GetPerkGlobal(GLOBALS_PERK_HEAL_PER_HIT));
        }

        // Only a hit that did damage gets here, so blocked hits leave these bonuses running.
        ClearTemporaryBonuses(TemporaryBonusType.UNTIL_HIT);
        var mitigation = GetStatValue(STAT_DAMAGE_MITIGATION_AFTER_HIT);
        if (mitigation > 0 && Chance.Value < GetPerkGlobal(GLOBALS_PERK_DAMAGE_MITIGATION_CHANCE))
        {
            AddTimedBonus(STAT_DAMAGE_MITIGATION_AFTER_HIT, mitigation, GLOBALS_PERK_DAMAGE_MITIGATION_DURATION);
        }
    }
}
