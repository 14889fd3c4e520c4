/*
 * Gives a hero two shapes: the entry as the JSON holds it, and the CharacterConfig that the
 * controller works with. InitWithJson wraps each entry in a config, SelectCharacter hands the
 * chosen one to StatsController, and SpawnCharacter takes the id and hit radius from it.
 * CharacterStats is a smaller view, published on selection.
 */
namespace Ostrel;

public sealed partial class CharacterController
{
    /// <summary>An entry of the "characters" document.</summary>
    public sealed class SerializedCharacter
    {
        public string name = "";
        public int hitPoints;
        public float attackDamage;
        public float receivedDamageReduction;
        public float healingFromPotion;
        public float movementSpeed;
        public float collectionRadius;
        public float hitRadius;
        public string mainWeapon = "";
        public float baseCriticalHitChance;
        /// <summary>
        /// An empty name leaves the slot bare: GetDefaultGear drops it, so DocumentCheck has
        /// nothing to look up for it.
        /// </summary>
        public string defaultHelmet = "";
        public string defaultBelt = "";
        public string defaultGloves = "";
        public string defaultArmor = "";
        public string defaultBoots = "";
    }

    /// <summary>A hero's base values and the gear it starts with.</summary>
    public struct CharacterConfig(SerializedCharacter entry)
    {
        /// <summary>
        /// SelectCharacter turns this id back into the name to find the hero's localized text.
        /// </summary>
        public int Id = IdController.GetId(entry.name);
        public int HitPoints = entry.hitPoints;
        public float AttackDamage = entry.attackDamage;
        public float ReceivedDamageReduction = entry.receivedDamageReduction;
        public float HealingFromPotion = entry.healingFromPotion;
        public float MovementSpeed = entry.movementSpeed;
        public float CollectionRadius = entry.collectionRadius;
        public float HitRadius = entry.hitRadius;
        public string MainWeapon = entry.mainWeapon;
        public float BaseChriticalHitChance = entry.baseCriticalHitChance;
        public string DefaultHelmet = entry.defaultHelmet;
        public string DefaultBelt = entry.defaultBelt;
        public string DefaultGloves = entry.defaultGloves;
        public string DefaultArmor = entry.defaultArmor;
        public string DefaultBoots = entry.defaultBoots;
    }

    /// <summary>
    /// SelectCharacter fills this with the localized name, and with level 1 and progress 0
    /// whichever hero is chosen.
    /// </summary>
    public sealed record CharacterStats(string Name, int Level, float Progress);
}
