/*
 * Names the tuning values of the game as string constants, so that code asks for a value by a
 * constant and a mistyped name fails to compile. The class is partial and shares its scope with
 * the item, currency and slot names of Definitions. Nothing is read or checked here: a constant
 * says only how a key is spelled, not its type, unit or default. The perk keys are also gathered
 * in PERK_GLOBALS, for code that has to go through them as a group.
 */
using System.Collections.Immutable;

namespace Ostrel;

public static partial class Definitions
{
    /// <summary>
    /// The values mix camelCase and snake_case, so a key cannot be worked out from the name of its
    /// constant: GLOBALS_UPDATE_TICK stands for statsUpdateTick. Renaming a constant is harmless,
    /// while changing its text makes it a different key.
    /// </summary>
    public const string GLOBALS_REVIVES_COUNT = "revivesCount";
    public const string GLOBALS_UPDATE_TICK = "statsUpdateTick";
    public const string GLOBALS_REQUIRED_XP_BASE = "required_xp_base";
    public const string GLOBALS_REQUIRED_XP_EXPONENT = "required_xp_exponent";
    /// <summary>
    /// A pattern, not a finished key. It has to go through string.Format first: with 3 it gives
    /// required_xp_level_3, while unformatted it would ask for a key with the braces in it.
    /// </summary>
    public const string GLOBALS_REQUIRED_XP_LEVEL = "required_xp_level_{0}";
    public const string GLOBALS_MINIMUM_CLIENT_VERSION = "minimumClientVersion";
    public const string GLOBALS_FINISH_THEM_LOOT_TABLE_OVERRIDE = "finishThemLootTableOverride";
    public const string GLOBALS_THRESHOLD_KILLED_ENEMIES = "threshold_killed_enemies";

    /// <summary>
    /// The double l is part of the key and also appears in TYPE_AUXILLIARY_WEAPON. Correcting the
    /// spelling here alone would part the code from the data.
    /// </summary>
    public const string GLOBALS_AUXILLIARY_WEAPON_SLOTS = "auxilliary_weapon_slots";
    public const string GLOBALS_ABILITY_BUFF_SLOTS = "ability_buff_slots";
    public const string GLOBALS_UPGRADE_FALLBACK_HEALTH_FACTOR = "upgradeFallbackHealthFactor";
    public const string GLOBALS_UPGRADE_FALLBACK_GOLD_AMOUNT = "upgradeFallbackGoldAmount";
    public const string GLOBALS_MERGE_REQUIRES_SAME_SLOT_FROM_RARITY = "merge_requires_same_slot_from_rarity";

    /// <summary>
    /// The first two keys of this group are camelCase and the level cap is snake_case, so copy the
    /// style of the data when adding one.
    /// </summary>
    public const string GLOBALS_META_XP_PER_MINUTE_SURVIVED = "metaXpPerMinuteSurvived";
    public const string GLOBALS_META_XP_BOSS_KILLED = "metaXpBossKilled";
    public const string GLOBALS_META_XP_LEVEL_CAP = "meta_xp_level_cap";

    /// <summary>
    /// This key is also the beginning of the player's key below, so a text search or a prefix match
    /// for it finds both.
    /// </summary>
    public const string GLOBALS_STUN_DURATION = "stun_duration";
    public const string GLOBALS_STUN_DURATION_PLAYER = "stun_duration_player";
    public const string GLOBALS_MINIMUM_ENEMY_PLAYER_DISTANCE = "minimum_enemy_player_distance";
    public const string GLOBALS_KNOCKBACK_TIME = "knockback_time";
    public const string GLOBALS_KNOCKBACK_SPEED = "knockback_speed";
    public const string GLOBALS_CRITICAL_HIT_FACTOR = "critical_hit_factor";
    public const string GLOBALS_COLLISION_DAMAGE_TICK = "collision_damage_tick";

    public const string GLOBALS_FOG_OF_WAR_MIN_SIZE = "fog_of_war_min_size";
    public const string GLOBALS_FOG_OF_WAR_MAX_SIZE = "fog_of_war_max_size";
    public const string GLOBALS_FOG_OF_WAR_DECREASE_RATE = "fog_of_war_decrease_rate";
    public const string GLOBALS_FOG_OF_WAR_DURATION = "fog_of_war_duration";
    public const string GLOBALS_FOG_OF_WAR_ALPHA = "fog_of_war_alpha";

    /// <summary>
    /// Neither the time nor the amount names a unit in its key. Look at the code that reads the
    /// value before changing a number in the data.
    /// </summary>
    public const string GLOBALS_ENERGY_RESTORE_TIME = "energy_restore_time";
    public const string GLOBALS_ENERGY_RESTORE_AMOUNT = "energy_restore_amount";

    public const string GLOBALS_ZYPHEL_PORTAL_COOLDOWN = "zyphel_portal_cooldown";
    public const string GLOBALS_ZYPHEL_FIRST_PORTAL_COOLDOWN = "zyphel_first_portal_cooldown";
    public const string GLOBALS_ZYPHEL_GHOST_LIFETIME = "zyphel_ghost_lifetime";
    public const string GLOBALS_ZYPHEL_PORTAL_LIFETIME = "zyphel_portal_lifetime";
    public const string GLOBALS_ZYPHEL_SUMMON_TIME = "zyphel_summon_time";
    public const string GLOBALS_ZYPHEL_PORTAL_DISTANCE = "zyphel_portal_distance";

    public const string GLOBALS_DAILY_QUESTS_COUNT = "daily_quests_count";
    public const string GLOBALS_USE_INTERNAL_RATING = "use_internal_rating";
    public const string GLOBALS_FIRST_PURCHASE_BONUS = "first_purchase_bonus";

    /// <summary>
    /// A new perk key takes two steps: the constant here and, if it is to be handled with the
    /// group, an entry in PERK_GLOBALS. The compiler does not notice when the second is left out.
    /// </summary>
    public const string GLOBALS_PERK_BOSS_ELITE_KILL_ATTACK_BONUS_DURATION = "perk_boss_elite_kill_attack_bonus_duration";
    public const string GLOBALS_PERK_DAMAGE_REFLECTION_RADIUS = "perk_damage_reflection_radius";
    public const string GLOBALS_PERK_HEAL_WHILE_MOVING_TICK = "perk_heal_while_moving_tick";
    public const string GLOBALS_PERK_HEAL_WHILE_STANDING_TICK = "perk_heal_while_standing_tick";
    public const string GLOBALS_PERK_DAMAGE_MITIGATION_DURATION = "perk_damage_mitigation_duration";
    public const string GLOBALS_PERK_DAMAGE_MITIGATION_CHANCE = "perk_damage_mitigation_chance";
    public const string GLOBALS_PERK_HEAL_PER_POTION_BONUS_CAP = "perk_heal_per_potion_bonus_cap";
    public const string GLOBALS_PERK_KNOCKBACK_SPEED = "perk_knockback_speed";
    public const string GLOBALS_PERK_HEAL_OVER_TIME_TICK = "perk_heal_over_time_tick";
    /// <summary>
    /// The text says movement_speed where the constant says MOVE_SPEED, and so does the cap below.
    /// The area-of-effect key, perk_move_speed_aoe_duration, uses the short form, so neither
    /// spelling can be inferred from the other.
    /// </summary>
    public const string GLOBALS_PERK_MOVE_SPEED_KILLCOUNT_DURATION = "perk_movement_speed_killcount_duration";
    public const string GLOBALS_PERK_MOVE_SPEED_KILLCOUNT_CAP = "perk_movement_speed_killcount_cap";
    public const string GLOBALS_PERK_SLOWING_RANGE = "perk_slowing_range";
    public const string GLOBALS_PERK_MOVE_SPEED_AOE_DURATION = "perk_move_speed_aoe_duration";
    public const string GLOBALS_PERK_PROJECTILE_PROTECTION_WEAR_STEP = "perk_projectile_protection_wear_step";
    public const string GLOBALS_PERK_RESURRECTION_SMALL_HP = "perk_resurrection_small_hp";
    public const string GLOBALS_PERK_RESURRECTION_BIG_HP = "perk_resurrection_big_hp";
    public const string GLOBALS_PERK_RESURRECTION_BIG_ATTACK = "perk_resurrection_big_attack";
    public const string GLOBALS_PERK_RESURRECTION_BIG_MOVE_SPEED_BONUS = "perk_resurrection_big_move_speed_bonus";
    /// <summary>
    /// Differs from GLOBALS_PERK_DAMAGE_KILLCOUNT_BONUS only by the ending _cap. Both are strings,
    /// so mixing up the limit and the bonus compiles without a warning.
    /// </summary>
    public const string GLOBALS_PERK_DAMAGE_KILLCOUNT_BONUS_CAP = "perk_damage_killcount_bonus_cap";
    public const string GLOBALS_PERK_DAMAGE_INFLICT_DURATION = "perk_damage_inflict_duration";
    public const string GLOBALS_PERK_DAMAGE_INFLICT_TICK = "perk_damage_inflict_tick";
    public const string GLOBALS_PERK_COOLDOWN_BONUS_CAP = "perk_cooldown_bonus_cap";
    public const string GLOBALS_PERK_MEGA_DAMAGE_FACTOR = "perk_mega_damage_factor";
    public const string GLOBALS_PERK_DAMAGE_KILLCOUNT_BONUS = "perk_damage_killcount_bonus";
    public const string GLOBALS_PERK_HEAL_PER_HIT = "perk_heal_per_hit";

    /// <summary>
    /// Written out by hand, since constants cannot be listed without reflection. ImmutableArray
    /// keeps callers from replacing entries, which readonly alone would not prevent for a plain
    /// array. The entries are compile-time constants, so the list does not depend on the order in
    /// which static fields of a partial class are initialized.
    /// </summary>
    public static readonly ImmutableArray<string> PERK_GLOBALS =
    [
        GLOBALS_PERK_BOSS_ELITE_KILL_ATTACK_BONUS_DURATION, GLOBALS_PERK_DAMAGE_REFLECTION_RADIUS,
        GLOBALS_PERK_HEAL_WHILE_MOVING_TICK, GLOBALS_PERK_HEAL_WHILE_STANDING_TICK, GLOBALS_PERK_DAMAGE_MITIGATION_DURATION,
        GLOBALS_PERK_DAMAGE_MITIGATION_CHANCE, GLOBALS_PERK_HEAL_PER_POTION_BONUS_CAP, GLOBALS_PERK_KNOCKBACK_SPEED,
        GLOBALS_PERK_HEAL_OVER_TIME_TICK, GLOBALS_PERK_MOVE_SPEED_KILLCOUNT_DURATION, GLOBALS_PERK_MOVE_SPEED_KILLCOUNT_CAP,
        GLOBALS_PERK_SLOWING_RANGE, GLOBALS_PERK_MOVE_SPEED_AOE_DURATION, GLOBALS_PERK_PROJECTILE_PROTECTION_WEAR_STEP,
        GLOBALS_PERK_RESURRECTION_SMALL_HP, GLOBALS_PERK_RESURRECTION_BIG_HP, GLOBALS_PERK_RESURRECTION_BIG_ATTACK,
        GLOBALS_PERK_RESURRECTION_BIG_MOVE_SPEED_BONUS, GLOBALS_PERK_DAMAGE_KILLCOUNT_BONUS_CAP,
        GLOBALS_PERK_DAMAGE_INFLICT_DURATION, GLOBALS_PERK_DAMAGE_INFLICT_TICK, GLOBALS_PERK_COOLDOWN_BONUS_CAP,
        GLOBALS_PERK_MEGA_DAMAGE_FACTOR,
    ];
}
