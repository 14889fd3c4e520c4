/*
 * Tests the item definitions in the shared content: worn equipment, upgrade chains, stats,
 * properties and weapons. Each test opens an entry with InConfig for the item at hand and states
 * conditions on it through Need, Find or Fail, whose text tells what is wrong when a condition is
 * false. AssertNoFaults closes each test, so it has to stay behind the last condition. Lookups by
 * name use GetValueOrDefault or Find, so a missing name fails a condition instead of throwing.
 */
using System.Reflection;
using static Ostrel.Definitions;

namespace Ostrel.Tests;

public sealed partial class ContentTests
{
    /// <summary>
    /// ItemPropertiesLeadSomewhere looks up the value of each property named here among the
    /// weapons. A new property that refers to a weapon must be added, or a wrong name in it goes
    /// unnoticed.
    /// </summary>
    private static readonly string[] WeaponProperties =
    [
        PROPERTY_ADDITIONAL_MAIN_WEAPON, PROPERTY_SHIELD_ID, PROPERTY_HALO_ID, PROPERTY_HALO_PRO_ID, PROPERTY_SLOWDOWN_TRAIL_ID,
        PROPERTY_DAMAGE_TRAIL_ID, PROPERTY_SPAWN_WEAPON_ON_HIT_ID, PROPERTY_EXPLODING_ENEMY_SPAWN_ID,
    ];

    [Fact]
    public void EquipmentScalesAndCanBeWorn()
    {
        foreach (var item in content.Equipment.Values)
        {
            var entry = InConfig("inventory_items", item.name);
            entry.Need(SlotStrings.Contains(item.slot), $"has the unknown slot \"{item.slot}\"");
            entry.Need(item is { level: <= 1, unique_group: "", transient: false },
                "must be permanent, ungrouped and of level 1");
            // Rarities run from 0 to MaxRarity inclusive, so a stat needs one value more than
            // MaxRarity: with a maximum of 4, five values. The count is tested first because All
            // is true for an empty list.
            entry.Need(item.stats.Count > 0 && item.stats.All(stat => stat.scaling_value.Count > Rules.MaxRarity),
                "lacks a rarity");
            entry.Need(item.rarity_modifiers.All(modifier => modifier.rarity <= Rules.MaxRarity), "has a modifier out of reach");
            if (item.slot == SLOT_WEAPON)
            {
                // The reference of a weapon is the unique_group of its upgrade steps.
                // EveryUpgradeChainCanBeClimbed follows the same link from the other side, when a
                // first step requires equipment.
                var hasChain = content.OfType(TYPE_AUXILLIARY_WEAPON).Values.Any(step => step.unique_group == item.reference);
                entry.Need(item.sub_type == SLOT_WEAPON && hasChain,
                    "needs the sub type \"weapon\" and a weapon group as reference");
            }
        }

        foreach (var hero in content.Characters.Values)
        {
            var entry = InConfig("characters", hero.name);
            entry.Need(hero.mainWeapon != "", "starts without a weapon");
            string[] gear =
                [hero.mainWeapon, hero.defaultHelmet, hero.defaultBelt, hero.defaultGloves, hero.defaultArmor, hero.defaultBoots];
            // Zip pairs by position, so the gear above must stand in the order of SlotStrings.
            // Empty names are dropped only after pairing; dropping them earlier would shift the
            // later pieces to the wrong slots.
            foreach (var (name, slot) in gear.Zip(SlotStrings).Where(pair => pair.First != ""))
            {
                entry.Need(content.Equipment.GetValueOrDefault(name)?.slot == slot, $"\"{name}\" is not {slot} equipment");
            }
        }

        foreach (var name in Enumerable.Range(0, 4).Select(kind => $"{Economy.PLAYER_PROGRESSION_BUFF}_{kind}"))
        {
            var stacks =
                content.Items.GetValueOrDefault(name) is { type: TYPE_PERK, transient: false, unique_group: "", stats: [_, ..] };
            InConfig("inventory_items", name).Need(stacks, "must be a permanent, ungrouped perk with a stat");
        }

        AssertNoFaults();
    }

    [Fact]
    public void EveryUpgradeChainCanBeClimbed()
    {
        // ToLookup keeps the order in which the steps are yielded, so the steps of a chain have to
        // come in rising level. Steps without a group gather under the empty key and fail the
        // check below.
        var chains = content.OfType(TYPE_AUXILLIARY_WEAPON, TYPE_ABILITY_BUFF).Values.ToLookup(step => step.unique_group);
        foreach (var chain in chains)
        {
            InConfig("inventory_items", chain.Key).Need(chain.Key != "" && chain.Count() >= MAX_TRANSIENT_LEVEL,
                "is too short a chain");
            ItemDefinition? previous = null;
            foreach (var step in chain)
            {
                var entry = InConfig("inventory_items", step.name);
                // With no previous step the level counts as 0, so a chain must read 1, 2, 3 and so
                // on; a gap or a repeated level fails.
                entry.Need(step.transient && step.level == (previous?.level ?? 0) + 1, "must be transient and of the next level");
                var needs = step.requirements.ToLookup(requirement => requirement.type, requirement => requirement.reference);
                // A first step needs an empty slot or worn equipment whose reference is this
                // group. A later step must name the one before it in exactly one HAVE_ITEM
                // requirement; a second such requirement breaks SequenceEqual.
                var follows = previous is null
                    ? needs.Contains(Requirement.EMPTY_SLOT)
                        || needs[Requirement.HAVE_ITEM_EQUIPPED]
                            .Any(gear => content.Equipment.GetValueOrDefault(gear)?.reference == chain.Key)
                    : needs[Requirement.HAVE_ITEM].SequenceEqual([previous.name]);
                entry.Need(follows, "must require its previous step, an empty slot or its own equipment");
                entry.Need(needs[Requirement.HAVE_ITEM_WITH_UNIQUE_GROUP].All(chains.Contains), "requires an unknown group");
                previous = step;
            }
        }

        // These asserts throw at once, so AssertNoFaults is not reached if one fails. Even a new
        // inventory must be offered a full set of weapons.
        Assert.Equal(NUM_BUFFS_PER_LEVEL,
            Rules.GenerateTransientItems(new Inventory(), NUM_BUFFS_PER_LEVEL, onlyWeapons: true).Count);
        Assert.Equal(NUM_BUFFS_PER_LEVEL, Rules.GenerateZyphelItems(NUM_BUFFS_PER_LEVEL).Count(gift => gift.transient));
        Assert.Contains(content.OfType(TYPE_GHOST_WEAPON).Values, weapon => weapon.transient);
        AssertNoFaults();
    }

    [Fact]
    public void EveryStatHasACarrierAndFactorsHaveOnlyOneAtATime()
    {
        // Constants are static fields to reflection, so a new STAT_ constant is covered without a
        // change here. It must be a string, or the cast throws.
        var known = typeof(Definitions).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.Name.StartsWith("STAT_")).Select(field => (string)field.GetValue(null)!).ToList();
        var carried =
            content.Items.Values.SelectMany(ShippedContent.StatsOf, (item, stat) => (Item: item, Stat: stat.name)).ToList();
        foreach (var stat in known.Except(carried.Select(pair => pair.Stat)))
        {
            InConfig("inventory_items", stat).Fail("no item carries this stat");
        }

        var heroStats =
            carried.Where(pair => !content.Weapons.ContainsKey(pair.Item.name) && !content.Drops.ContainsKey(pair.Item.name));
        foreach (var carriers in heroStats.GroupBy(pair => pair.Stat, pair => pair.Item))
        {
            // The halo has no stat of its own; its modifier names the property instead to get a text.
            var entry = InConfig("inventory_items", carriers.First().name);
            entry.Need(known.Contains(carriers.Key) || carriers.Key == PROPERTY_HALO_ID,
                $"has the unknown stat \"{carriers.Key}\"");
            // The plus binds before the pattern, so slot and group are joined first, and the name
            // serves only if both are empty. Two items with slot "weapon" and no group share one
            // place; two items with neither count as two.
            var places = carriers.Select(item => item.slot + item.unique_group is { Length: > 0 } place ? place : item.name);
            var isAlone = places.Distinct().Count() == 1 && !Repeated(carriers.Select(item => item.name)).Any();
            // A stat with a default of 0 may come from several places. One with another default,
            // such as 1, needs a single place and no item that yields it twice, since either would
            // add it to itself.
            entry.Need(isAlone || StatsController.GetStatDefault(carriers.Key) == 0,
                $"the factor \"{carriers.Key}\" would be summed");
        }

        AssertNoFaults();
    }

    [Fact]
    public void ItemPropertiesLeadSomewhere()
    {
        foreach (var item in content.Items.Values)
        {
            var entry = InConfig("inventory_items", item.name);
            var properties = ShippedContent.PropertiesOf(item).ToList();
            foreach (var property in properties.Where(property => WeaponProperties.Contains(property.name)))
            {
                entry.Find(content.Weapons, property.value, "weapon");
            }

            var explodes = ShippedContent.StatsOf(item).Any(stat => stat.name == STAT_EXPLODING_ENEMY_CHANCE);
            entry.Need(explodes == properties.IsPresent(PROPERTY_EXPLODING_ENEMY_SPAWN_ID),
                "needs both the chance and the weapon of exploding enemies");
            if (item.type == TYPE_LOOT)
            {
                NeedMetaTable(entry, item.properties.GetValue(PROPERTY_LOOT_TABLE_ID), TYPE_EQUIPMENT);
            }
        }

        foreach (var drop in content.Drops.Values)
        {
            var hasAmount = ShippedContent.Stat(drop, "amount") >= 1;
            // Magnets and bombs need no amount, and a chest has its own count, where 5 passes and
            // 6 fails. Any other pair ends in false, so a new kind of pickup needs an arm here.
            var works = (drop.type, drop.sub_type) switch
            {
                (TYPE_CURRENCY, var currency) => hasAmount && drop.transient && Rules.IsCurrency(currency),
                (TYPE_CONSUMABLE, SUBTYPE_HEALTH) => hasAmount,
                (TYPE_EVENT_ITEM, SUBTYPE_MAGNET or SUBTYPE_SMARTBOMB) => true,
                (TYPE_EVENT_ITEM, SUBTYPE_CHEST) =>
                    ShippedContent.Stat(drop, "count") is >= 1 and <= 5
                    && drop.properties.GetValue(PROPERTY_CHEST_TYPE) is "UPGRADE" or "GOLD",
                _ => false,
            };
            InConfig("inventory_items", drop.name).Need(works, "does nothing when it is picked up");
        }

        AssertNoFaults();
    }

    [Fact]
    public void WeaponsFireMoveAndEnd()
    {
        foreach (var item in content.Weapons.Values)
        {
            var entry = InConfig("inventory_items", item.name);
            var weapon = new WeaponConfig(0, item);
            entry.Need(weapon is { InstanceCount: >= 1, Size: > 0 }, "shows nothing");
            entry.Need(item.unique_group != "" || weapon is { Cooldown: 0, LifeTime: > 0 },
                "lasts or repeats, so it needs a group");
            // A cooldown of 2 with a lifetime of 0 fails, as each repeat would stay. Without a
            // cooldown, a lifetime of 0 passes here, and the check above then asks for a group.
            entry.Need(weapon.Cooldown == 0 || weapon.LifeTime > 0, "piles up, since it repeats and never ends");
            entry.Need(item.name.Contains("ghost") == item.type.StartsWith("ghost"), "only ghost weapons are named \"ghost\"");
            entry.Need(item.type != TYPE_HELPER_WEAPON || item.name.Contains('_'), "a helper's name needs a stem before \"_\"");
            entry.Need(weapon.DamageOverTime == 0 || weapon.DamageTimePeriod > 0, "has periodic damage without a period");
            if (weapon.MovementType is MovementType.SINE or MovementType.ARC)
            {
                var isPlaced = weapon.InitialPlacement != InitialPlacement.GIVEN_POSITION;
                // The equality works both ways: in world space the weapon needs a placement of its
                // own, and in any other space it must use GIVEN_POSITION.
                entry.Need(weapon.TurnDuration > 0 && isPlaced == (weapon.Space == Space.WORLD),
                    "its path has no duration or anchor");
            }

            var spawn = item.properties.GetValue("spawnId");
            // Damage without a radius counts for nothing, so such a weapon must spawn something or
            // be bound to the player.
            var hurts = weapon.Radius > 0 && weapon.DamageOnCollision + weapon.DamageOverTime > 0;
            entry.Need(hurts || spawn is not null || weapon.SubType == WeaponSubType.PLAYER_BOUND, "neither hurts nor spawns");
            if (spawn is not null)
            {
                var isParticle = weapon.SpawnEntityType == SpawnEntityType.PARTICLE;
                entry.Need(isParticle ? content.ParticleTemplates.ContainsKey(spawn) : content.Weapons.ContainsKey(spawn),
                    $"cannot spawn the {weapon.SpawnEntityType} \"{spawn}\"");
            }
        }

        foreach (var name in new[] { "portal_blast", "zyphel_ghost_explosion" })
        {
            var isOneOff = content.Weapons.GetValueOrDefault(name) is { transient: false, unique_group: "" };
            InConfig("inventory_items", name).Need(isOneOff, "must be a one-off helper, which the game fires by name");
        }

        AssertNoFaults();
    }
}
