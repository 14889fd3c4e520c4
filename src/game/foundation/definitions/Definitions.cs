/*
 * Holds the names, limits and colors that the rest of the game refers to, and turns a slot name
 * into its category. The tables and enums are tied together by position: SlotStrings follows the
 * order of SlotCategory, and RarityColors is indexed by a rarity number. GetSlotCategoryFromString
 * relies on that order by casting an index straight to the enum. Reordering one side without the
 * other therefore gives wrong results without any error.
 */
using System.Collections.Immutable;

namespace Ostrel;

/// <summary>The game's shared vocabulary. The strings are keys of documents and saves, so their spelling is fixed.</summary>
public static partial class Definitions
{
    /// <summary>
    /// The type and the text share the double l, which has to stay as it is in the data.
    /// </summary>
    public const string TYPE_AUXILLIARY_WEAPON = "auxilliary_weapon";
    public const string TYPE_ABILITY_BUFF = "ability_buff";
    public const string TYPE_CURRENCY = "currency";
    public const string TYPE_CONSUMABLE = "consumable";
    public const string TYPE_EVENT_ITEM = "event_item";
    public const string TYPE_EQUIPMENT = "equipment";
    public const string TYPE_PERK = "perk";
    public const string TYPE_ZYPHEL_BUFF = "zyphel_buff";
    public const string TYPE_HELPER_WEAPON = "helper_weapon";
    public const string TYPE_GHOST_WEAPON = "ghost_weapon";
    public const string TYPE_GHOST_HELPER_WEAPON = "ghost_helper_weapon";
    public const string TYPE_LOOT = "loot";

    public const string SUBTYPE_HEALTH = "health";
    public const string SUBTYPE_MAGNET = "magnet";
    public const string SUBTYPE_SMARTBOMB = "smartbomb";
    public const string SUBTYPE_CHEST = "chest";

    /// <summary>
    /// Adding a currency here does not make it observable; for that it must also be listed in
    /// PermanentCurrencies. The run's xp and the ad currency, for example, are not in that list.
    /// </summary>
    public const string CURRENCY_XP = "xp";
    public const string CURRENCY_GOLD = "gold";
    public const string CURRENCY_ENERGY = "energy";
    public const string CURRENCY_GEMS = "gems";
    /// <summary>
    /// Must stay the tail of CURRENCY_PARTS, because GetSlotCategoryFromString cuts exactly this
    /// ending off to get back to the slot.
    /// </summary>
    public const string CURRENCY_PARTS_ENDING = "_parts";
    /// <summary>
    /// Filled with a slot name by string.Format: helmet gives helmet_parts.
    /// </summary>
    public const string CURRENCY_PARTS = "{0}_parts";
    public const string CURRENCY_META_XP = "metaXP";
    public const string CURRENCY_AD = "ad";
    public const string CURRENCY_KEYS = "keys";
    public const string CURRENCY_KEYS_FOR_MATERIALS = "keys_for_materials";
    public const string CURRENCY_ZYPHEL_SPAWNS = "zyphel_spawns";

    /// <summary>
    /// These names do double duty: they are looked up in SlotStrings and they form the front of a
    /// parts currency, so a changed name changes both.
    /// </summary>
    public const string SLOT_WEAPON = "weapon";
    public const string SLOT_HELMET = "helmet";
    public const string SLOT_BELT = "belt";
    public const string SLOT_GLOVES = "gloves";
    public const string SLOT_ARMOR = "armor";
    public const string SLOT_BOOTS = "boots";

    public const string PROPERTY_CHEST_TYPE = "chestType";
    public const string PROPERTY_SPAWN_WEAPON_ON_HIT_ID = "spawn_weapon_on_hit_id";
    public const string PROPERTY_SLOWDOWN_TRAIL_ID = "slowdown_trail_id";
    public const string PROPERTY_DAMAGE_TRAIL_ID = "damage_trail_id";
    public const string PROPERTY_EXPLODING_ENEMY_SPAWN_ID = "exploding_enemy_spawn_id";
    public const string PROPERTY_ITEM_IMAGE = "item_image";
    public const string PROPERTY_MODIFIER_DESCRIPTION = "modifier_description";
    /// <summary>
    /// The text has permanent_ in front, which the constant's name leaves out. Likewise
    /// PROPERTY_LOOT_TABLE_ID stands for loot_table_name, so search the data by text and not by
    /// constant.
    /// </summary>
    public const string PROPERTY_HALO_ID = "permanent_halo_id";
    public const string PROPERTY_HALO_PRO_ID = "permanent_halo_pro_id";
    public const string PROPERTY_SHIELD_ID = "shield_id";
    public const string PROPERTY_LOOT_TABLE_ID = "loot_table_name";
    public const string PROPERTY_ADDITIONAL_MAIN_WEAPON = "additionalMainWeapon";

    public const string VP_RATING_REWARD = "rating_reward_1";
    public const string VP_PLAYER_LEVEL_UP = "char_level_up_reward_001";
    public const string VP_GROUP_UPGRADE_REROLL = "reroll_upgrades";
    public const string VP_GROUP_REVIVE = "revive";
    public const string VP_GROUP_SURPRISE = "surprise";
    /// <summary>
    /// Needs string.Format before use; with 2 it gives reroll_upgrades_gems_2.
    /// </summary>
    public const string VP_UPGRADE_REROLL_GEMS = "reroll_upgrades_gems_{0}";
    public const string LOOT_TABLE_START_CRATE = "PERK_CHEST_BATTLE_START_1";
    public const string REWARDED_AD_UPGRADE_REROLL = "upgrade_reroll";
    public const string REWARDED_AD_WAVE_END_HEAL = "heal_waveend";

    public const float COLLECTION_TIME = 0.5f;
    public const int NUM_BUFFS_PER_LEVEL = 3;
    public const int NUM_WEAPON_ONLY_UPGRADES = 3;
    public const int MAX_TRANSIENT_LEVEL = 5;

    /// <summary>The balances that are mirrored as observable values.</summary>
    public static readonly ImmutableArray<string> PermanentCurrencies =
    [
        CURRENCY_GOLD, CURRENCY_ENERGY, CURRENCY_GEMS, CURRENCY_META_XP, CURRENCY_KEYS, CURRENCY_KEYS_FOR_MATERIALS,
        CURRENCY_ZYPHEL_SPAWNS,
    ];

    /// <summary>Indexed by <see cref="SlotCategory"/>.</summary>
    public static readonly ImmutableArray<string> SlotStrings =
        [SLOT_WEAPON, SLOT_HELMET, SLOT_BELT, SLOT_GLOVES, SLOT_ARMOR, SLOT_BOOTS];

    public static readonly Color HEALTH_NUMBER_COLOR = new(0, 1, 0);

    /// <summary>Indexed by item rarity.</summary>
    public static readonly ImmutableArray<Color> RarityColors =
    [
        Color.White, Color.FromRgb(0x6DCB6B), Color.FromRgb(0x6DD3F4),
        Color.FromRgb(0xD04BD6), Color.FromRgb(0xD04BD6), Color.FromRgb(0xD04BD6),
        Color.FromRgb(0xF5CB4B), Color.FromRgb(0xF5CB4B), Color.FromRgb(0xF5CB4B),
        Color.FromRgb(0xF23F34),
    ];

    /// <summary>
    /// The order must match SlotStrings, entry by entry. A new slot goes at the same place in both.
    /// </summary>
    public enum SlotCategory
    {
        /// <summary>
        /// Equals what IndexOf returns for a name it does not find, so an unknown slot becomes NONE
        /// without a special case. It also makes WEAPON 0, the first index of SlotStrings.
        /// </summary>
        NONE = -1,
        WEAPON,
        HELMET,
        BELT,
        GLOVES,
        ARMOR,
        BOOTS,
    }

    /// <summary>
    /// Numbered from 0 by position, so inserting a member in the middle shifts the number of each
    /// one after it. That matters wherever the number rather than the name is kept.
    /// </summary>
    public enum WeaponSubType
    {
        MELEE,
        RANGED,
        PLAYER_BOUND,
        AREA_OF_EFFECT,
        EXPLOSION,
        AURA,
        ZYPHEL,
        GHOST_WEAPON,
        GHOST_HELPER_WEAPON,
    }

    /// <summary>The category of a slot name or of a slot's parts currency, in any case.</summary>
    public static SlotCategory GetSlotCategoryFromString(string? s)
    {
        // Null becomes an empty string, which matches no slot and ends as NONE.
        var slot = s ?? "";
        if (slot.EndsWith(CURRENCY_PARTS_ENDING, StringComparison.Ordinal))
        {
            // For helmet_parts the ending starts at 6, which leaves helmet.
            slot = slot[..slot.IndexOf(CURRENCY_PARTS_ENDING, StringComparison.Ordinal)];
        }

        // Helmet, in upper or lower case, is found at 1 and becomes HELMET; a name such as ring
        // gives -1, which is NONE.
        return (SlotCategory)SlotStrings.IndexOf(slot, 0, StringComparer.OrdinalIgnoreCase);
    }
}
