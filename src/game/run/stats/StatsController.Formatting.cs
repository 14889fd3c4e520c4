/*
 * Turns a stat into the text shown to the player, choosing the form by the stat's name alone.
 * Shares become percentages, with a plus for gains, a minus for reductions or no sign; other stats
 * are shown as whole numbers, seconds, flat additions or factors. The helpers below do the
 * rounding and apply the culture of the localization. A stat name that no group lists ends in
 * Unformatted, so a new stat has to be added to a group, even if its text is to be empty.
 */
using static Ostrel.Definitions;

namespace Ostrel;

public sealed partial class StatsController
{
    /// <summary>A stat's value as rich text for cards and descriptions; empty for stats that are only on or off.</summary>
    public static string GetFormattedStat(ItemStat stat) => stat.name switch
    {
        STAT_ATTACK_BONUS or STAT_AURA_SLOWDOWN_BONUS or STAT_BOSS_ELITE_DAMAGE_BONUS or STAT_BOSS_ELITE_KILL_ATTACK_BONUS or
        STAT_BOSS_ELITE_KILL_ATTACK_BONUS_TIMED or STAT_CRITICAL_CHANCE_BONUS or STAT_CRITICAL_DAMAGE_BONUS or
        STAT_DAMAGE_BONUS_KILLCOUNT or STAT_DAMAGE_BONUS_MAIN or STAT_DAMAGE_REFLECTION_RADIUS_INCREASE or
        STAT_EXPLODING_ENEMY_CHANCE or STAT_EXPLOSION_DAMAGE_AREA_BONUS or STAT_FIRST_BUFF_BONUS or STAT_GOLD_INCREASE or
        STAT_HEAL_ON_LEVEL_UP or STAT_HEAL_OVER_TIME_BONUS or STAT_HEAL_PER_KILLS_THRESHOLD or STAT_HEAL_PER_POTION_BONUS or
        STAT_HEALTH_BONUS or STAT_KNOCKBACK_CHANCE_MELEE or STAT_KNOCKBACK_CHANCE_RANGED or STAT_KNOCKBACK_PER_MAIN_ATTACKS or
        STAT_KNOCKBACK_SPEED_BONUS or STAT_LAST_BUFF_BONUS or STAT_MOVE_SPEED_BONUS_KILLCOUNT or STAT_MOVE_SPEED_HALF_HEALTH or
        STAT_MOVE_SPEED_INCREASE or STAT_MOVE_SPEED_PER_AOE_BONUS or STAT_MOVE_SPEED_PER_POTION_BONUS or
        STAT_POTION_HEAL_BONUS or STAT_RANGE_BONUS_MELEE or STAT_RANGE_BONUS_RANGED or STAT_SHIELD_DURATION_BONUS or
        STAT_SLOWING_RANGE_BONUS or STAT_SMARTBOMB_RADIUS_INCREASE or STAT_SPAWN_WEAPON_ON_HIT_CHANCE or
        STAT_STACKED_COOLDOWN_REDUCTION or STAT_STACKED_COOLDOWN_REDUCTION_EXPANSION or STAT_STUN_CHANCE_BOSS or
        STAT_STUN_CHANCE_MELEE or STAT_STUN_CHANCE_RANGED or STAT_XP_INCREASE or STAT_ZYPHEL_GHOST_LIFETIME_BONUS or
        STAT_ZYPHEL_KNOCKBACK_BONUS or STAT_ZYPHEL_SMARTBOMB_RADIUS_INCREASE
            => $"<nobr>+{RoundedPercent(stat.value)}</nobr>%",

        STAT_AURA_SLOWDOWN or STAT_COOLDOWN_REDUCTION or STAT_DAMAGE_MITIGATION_AFTER_HIT or STAT_DAMAGE_REDUCTION or
        STAT_PROJECTILE_PROJECTION_BONUS or STAT_SLOWING_RANGE_FACTOR or STAT_ZYPHEL_PORTAL_COOLDOWN_DECREASE or
        STAT_ZYPHEL_SUMMON_TIME_DECREASE
            => $"<nobr>-{RoundedPercent(stat.value)}%</nobr>",

        STAT_BOSS_ELITE_KILL_HEAL_OVER_TIME or STAT_DAMAGE_REFLECTION or STAT_HEAL_ON_HIT or STAT_HEAL_PER_CRITICAL_DAMAGE or
        STAT_HEAL_WHILE_MOVING or STAT_HEAL_WHILE_STANDING or STAT_HEALTH_RESTORE or STAT_MEGA_DAMAGE_CHANCE
            => $"<nobr>{Plain(stat.value * 100)}%</nobr>",

        STAT_CRATE_AT_START or STAT_DOUBLE_DAMAGE_FRONT_ANGLE or PROPERTY_HALO_ID or STAT_RESURRECTION_PACKAGE_BIG or
        STAT_RESURRECTION_PACKAGE_SMALL or STAT_SLOWDOWN_IMMUNITY or STAT_SLOWDOWN_TRAIL_DELAY_MIN or STAT_START_AT_LEVEL_2 or
        STAT_STUN_IMMUNE or STAT_UPGRADE_REFRESH
            => "",

        STAT_DAMAGE_INFLICT_OVER_TIME or STAT_FREE_SHARDS_AT_START => $"<nobr>{Whole(stat.value)}</nobr>",
        STAT_SHIELD_DURATION or STAT_YOU_SHOULD_BE_DEAD => $"<nobr>{Whole(stat.value)}s</nobr>",
        STAT_ATTACK_DAMAGE => $"<nobr>+{Plain(stat.value)}</nobr>",
        STAT_EXPLOSION_DAMAGE_FACTOR => $"<nobr>x{Plain(stat.value)}</nobr>",
        _ => Unformatted(stat.name),
    };

    /// <summary>
    /// Rounds before the cast, which would only cut off the decimals: 0.999 gives 100, not 99.
    /// Exact halves go to the even neighbour, so 0.125 gives 12. The sign is not handled here; the
    /// groups put their own in front and expect a positive value.
    /// </summary>
    private static int RoundedPercent(float value) => (int)MathF.Round(value * 100);

    // Seven digits are all that a float holds; more would show 30.000002 for 0.3 x 100.
    private static string Plain(float value) => value.ToString("G7", Localization.Culture);

    /// <summary>
    /// Drops the decimals by rounding and groups the thousands as the culture does: 1234.6 reads
    /// 1,235 in English.
    /// </summary>
    private static string Whole(float value) => value.ToString("N0", Localization.Culture);

    /// <summary>
    /// Logs the missing name and returns a visible marker instead of throwing, so one unlisted stat
    /// does not stop a card from being built.
    /// </summary>
    private static string Unformatted(string name)
    {
        Debug.LogError($"No stat format defined for stat '{name}'");
        return "[UNFORMATTED]";
    }
}
