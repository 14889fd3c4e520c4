/*
 * Turns the hero's items, buffs and temporary bonuses into the derived numbers that the simulation
 * reads. RefreshStats looks its inputs up through GetStatValue, GetPerkGlobal and GetProperty and
 * writes the results into the shared State, from which static properties hand them out. The
 * character, the perk globals and the item tables must therefore be set before it runs. On the way
 * it makes the weapons refresh if their range or duration changed, and it ends by granting
 * projectile protection.
 */
using static Ostrel.Definitions;

namespace Ostrel;

public sealed partial class StatsController
{
    /// <summary>Recomputes the derived values. They pick a temporary bonus up only here, not when it begins or ends.</summary>
    public static void RefreshStats()
    {
        var state = S;
        // The stat is a factor on the character's own radius: a radius of 2 and a stat of 1.5 give
        // 3.
        state.CollectionRadius = state.Character.CollectionRadius * GetStatValue(STAT_LOOT_RANGE);
        state.XPIncrease = GetStatValue(STAT_XP_INCREASE);
        state.GoldIncrease = GetStatValue(STAT_GOLD_INCREASE);
        RefreshAttack(state);
        RefreshWeapons(state);
        RefreshSpawnedWeapons(state);
        RefreshDefence(state);
    }

    private static void RefreshAttack(State state)
    {
        // The main attack gets its own bonus before the sum, and the attack bonus then covers the
        // whole: 20 with a bonus of 0.5 is 30, plus 10 from items and 50 from the character is 90,
        // and an attack bonus of 0.1 makes it 99.
        var mainAttack = GetStatValue(STAT_MAIN_ATTACK_DAMAGE) * (1 + GetStatValue(STAT_DAMAGE_BONUS_MAIN));
        var attack = GetStatValue(STAT_ATTACK_DAMAGE) + (state.Character.AttackDamage + mainAttack);
        state.AttackValue = attack * (1 + GetStatValue(STAT_ATTACK_BONUS));
        state.DamageIncrease = GetStatValue(STAT_DAMAGE_INCREASE);
        // Base and bonus add up past a valid chance, such as 0.3 + 0.9, so the sum is held between
        // 0 and 1.
        state.CriticalHitChance =
            Math.Clamp(state.Character.BaseChriticalHitChance + GetStatValue(STAT_CRITICAL_CHANCE_BONUS), 0, 1);
        state.CriticalHitBonus = GetStatValue(STAT_CRITICAL_DAMAGE_BONUS);
        state.MegaDamageChance = GetStatValue(STAT_MEGA_DAMAGE_CHANCE);
        state.MegaDamageFactor = GetPerkGlobal(GLOBALS_PERK_MEGA_DAMAGE_FACTOR);
        state.KnockbackChanceMelee = GetStatValue(STAT_KNOCKBACK_CHANCE_MELEE);
        state.KnockbackChanceRanged = GetStatValue(STAT_KNOCKBACK_CHANCE_RANGED);
        state.StunChanceBoss = GetStatValue(STAT_STUN_CHANCE_BOSS);
    }

    private static void RefreshWeapons(State state)
    {
        // The larger cap counts. With caps of 0.3 and 0.2, a stack of 0.05 at a threshold factor
        // of 8 would be 0.4 and is held at 0.3; the plain reduction is added outside the cap.
        var stackedCap =
            Math.Max(GetStatValue(STAT_STACKED_COOLDOWN_REDUCTION_EXPANSION), GetPerkGlobal(GLOBALS_PERK_COOLDOWN_BONUS_CAP));
        var stacked = GetStatValue(STAT_STACKED_COOLDOWN_REDUCTION) * KillThresholdFactor;
        state.CooldownReduction = GetStatValue(STAT_COOLDOWN_REDUCTION) + Math.Min(stackedCap, stacked);

        // Must be read before the two values are overwritten, as the comparison below spares the
        // weapons a refresh when neither changed.
        var before = (state.WeaponRange, state.DurationIncrease);
        state.WeaponRange = GetStatValue(STAT_WEAPON_RANGE);
        state.DurationIncrease = GetStatValue(STAT_DURATION_INCREASE);
        if (before != (state.WeaponRange, state.DurationIncrease))
        {
            WeaponController.Refresh();
        }
    }

    private static void RefreshSpawnedWeapons(State state)
    {
        state.HasSlowdownTrail = ReadTrail(
            PROPERTY_SLOWDOWN_TRAIL_ID, STAT_SLOWDOWN_TRAIL_DELAY_MIN, STAT_SLOWDOWN_TRAIL_DELAY_MAX, ref state.SlowdownTrail);
        state.HasDamageTrail = ReadTrail(
            PROPERTY_DAMAGE_TRAIL_ID, STAT_DAMAGE_TRAIL_DELAY_MIN, STAT_DAMAGE_TRAIL_DELAY_MAX, ref state.DamageTrail);
        state.ExplodingEnemyChance = GetStatValue(STAT_EXPLODING_ENEMY_CHANCE);
        // Going back to 0 with the chance keeps the id of earlier equipment from lingering.
        state.ExplodingEnemySpawnId = state.ExplodingEnemyChance > 0 ? GetPropertyTypeId(PROPERTY_EXPLODING_ENEMY_SPAWN_ID) : 0;
    }

    private static void RefreshDefence(State state)
    {
        // Items and character are summed before the bonus applies: (20 + 100) * (1 + 0.25) = 150.
        state.HealthValue = (GetStatValue(STAT_HIT_POINTS) + state.Character.HitPoints) * (1 + GetStatValue(STAT_HEALTH_BONUS));
        state.HealthRestore = GetStatValue(STAT_HEALTH_RESTORE);
        state.HasSlowdownImmunity = GetStatValue(STAT_SLOWDOWN_IMMUNITY) > 0;
        state.HasStunImmunity = GetStatValue(STAT_STUN_IMMUNE) > 0;
        state.CurrentDeflectionStats = new DeflectionStats(
            GetStatValue(STAT_DAMAGE_REFLECTION_RADIUS_INCREASE),
            GetPerkGlobal(GLOBALS_PERK_DAMAGE_REFLECTION_RADIUS),
            GetStatValue(STAT_DAMAGE_REFLECTION));
        GrantProjectileProtection();
    }

    /// <summary>
    /// Without the property it returns false and leaves the trail as it was, so callers must check
    /// the flag before they use the trail.
    /// </summary>
    private static bool ReadTrail(string property, string minDelayStat, string maxDelayStat, ref TrailStats trail)
    {
        if (GetProperty(property) is not { } weapon)
        {
            return false;
        }

        trail = new TrailStats(IdController.GetId(weapon), new Vector2(GetStatValue(minDelayStat), GetStatValue(maxDelayStat)));
        return true;
    }

    /// <summary>The type id that a property of the hero's items names; 0 when no item has the property.</summary>
    private static int GetPropertyTypeId(string property) => GetProperty(property) is { } name ? IdController.GetId(name) : 0;
}
