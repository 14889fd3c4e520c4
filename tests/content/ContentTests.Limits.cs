/*
 * Compares the limits in the globals, the shop's offers and the bounds on item stats with the
 * content they have to fit. The tests work out a figure from the content, such as the highest
 * level, the number of chains or the largest sum of a stat, and set it against the limit through
 * an entry. AssertNoFaults ends each test, after the last condition.
 */
using static Ostrel.Definitions;

namespace Ostrel.Tests;

/// <summary>Values that read without complaint but lock a feature away or run past what the code can handle.</summary>
public sealed partial class ContentTests
{
    /// <summary>
    /// A count of exactly 200 still passes in ItemsCarryEachStatOnceAndWithinBounds, the test that
    /// applies this cap.
    /// </summary>
    private const int MaxWeaponDefinitions = 200;

    /// <summary>Summed over all that a hero can carry at once, these must stay below 1 or a wait turns negative.</summary>
    private static readonly string[] Reductions =
        [STAT_COOLDOWN_REDUCTION, STAT_ZYPHEL_PORTAL_COOLDOWN_DECREASE, STAT_ZYPHEL_SUMMON_TIME_DECREASE];

    [Fact]
    public void GlobalsLeaveEveryFeatureWithinReach()
    {
        var globals = InConfig("globals", "merge and level limits");
        for (var rarity = 0; rarity <= Rules.MaxRarity; rarity++)
        {
            // An absent level limit reads as 0, so a gap fails as a fall: a limit of 10 for rarity
            // 0 and none for rarity 1 compares 0 with 10.
            var levels = Rules.GetGlobalValue($"max_level_rarity_{rarity}", 0);
            globals.Need(rarity == 0 || levels >= Rules.GetGlobalValue($"max_level_rarity_{rarity - 1}", 0),
                $"max_level_rarity_{rarity} falls below the rarity before");
            // The highest rarity is exempt, as it has nothing to merge into. Elsewhere an absent
            // count reads as 3 and passes.
            globals.Need(rarity == Rules.MaxRarity || Rules.GetGlobalValue($"merge_item_count_rarity_{rarity}", 3) >= 2,
                $"merge_item_count_rarity_{rarity} merges fewer than two items");
        }

        (string Slots, string Type)[] slotted =
            [("auxilliary_weapon_slots", TYPE_AUXILLIARY_WEAPON), ("ability_buff_slots", TYPE_ABILITY_BUFF)];
        foreach (var (slots, type) in slotted)
        {
            // Slots are measured against chains, not steps, and must be strictly fewer: with 6
            // slots, 7 different groups are the least that passes.
            var chains = content.OfType(type).Values.Select(item => item.unique_group).Distinct().Count();
            InConfig("globals", slots).Need(Rules.GetGlobalValue(slots, 6) < chains,
                $"leaves no {type} to offer once all are full");
        }

        // Max throws on an empty sequence, so at least one auxiliary weapon must exist. The global
        // has to equal this level; one above or below fails.
        var evolved = content.OfType(TYPE_AUXILLIARY_WEAPON).Values.Max(item => item.level);
        InConfig("globals", "transient_items_max_level").Need(Rules.GetGlobalValue("transient_items_max_level", 6) == evolved,
            $"must be the level of the evolved weapons, {evolved}");

        // The sequence is lazy and is searched only if the starting balance is above 0. Either
        // source will do, a purchase reward or a table drop.
        var summons = content.Purchases.Values.SelectMany(offer => offer.rewards).Select(reward => reward.name)
            .Concat(content.Tables.Values.SelectMany(ShippedContent.DropsOf).Select(drop => drop.name));
        InConfig("currencies", CURRENCY_ZYPHEL_SPAWNS).Need(
            Rules.GetInitialBalance(CURRENCY_ZYPHEL_SPAWNS) > 0 && summons.Contains(CURRENCY_ZYPHEL_SPAWNS),
            "a new player needs a charge, and a way to earn more");
        AssertNoFaults();
    }

    [Fact]
    public void ShopCardsOfferEachPriceOnceAndGoldInDistinctSizes()
    {
        foreach (var crate in content.PurchasesGrouped("supplycrate_").GroupBy(offer => offer.group))
        {
            // The two key currencies count as one price, so a crate offering both fails. Offers
            // without a cost become the empty string, so two free ones in a crate clash as well.
            var prices = crate.Select(offer => offer.costs.FirstOrDefault()?.name switch
            {
                CURRENCY_KEYS or CURRENCY_KEYS_FOR_MATERIALS => "keys",
                var other => other ?? "",
            });
            InConfig("virtual_purchases", crate.Key).Need(!Repeated(prices).Any(), "has two buttons of one price");
        }

        // Here CURRENCY_KEYS alone counts, anywhere among the costs, while the price above looks
        // at the first cost and treats both key currencies alike.
        var keyPaid =
            content.PurchasesGrouped("supplycrate_").Where(offer => offer.costs.Any(cost => cost.name == CURRENCY_KEYS));
        InConfig("virtual_purchases", "supplycrate_").Need(keyPaid.Any(), "needs a crate opened with keys");
        var amounts = content.PurchasesNamed("vp_shop_gold").Select(offer => offer.rewards.FirstOrDefault()?.amount ?? 0);
        InConfig("virtual_purchases", "vp_shop_gold").Need(!Repeated(amounts.Select(amount => $"{amount}")).Any(),
            "sells one amount twice");
        AssertNoFaults();
    }

    [Fact]
    public void ItemsCarryEachStatOnceAndWithinBounds()
    {
        foreach (var item in content.Items.Values)
        {
            var entry = InConfig("inventory_items", item.name);
            // The lists are checked one by one, so a stat may stand in the base list and again in
            // a modifier, but not twice in either.
            var lists = item.rarity_modifiers.Select(modifier => modifier.stats).Prepend(item.stats);
            entry.Need(lists.All(stats => !Repeated(stats.Select(stat => stat.name)).Any()), "names a stat twice in one list");
            entry.Need(item.rarity_modifiers.All(modifier => modifier.requirements.Count == 0),
                "has a rarity modifier with requirements, which nothing checks");
            var stats = ShippedContent.StatsOf(item).ToList();
            entry.Need(stats.All(stat => stat.name != STAT_FORCE_PIERCE_RANGED || stat.value is 0 or 1),
                $"\"{STAT_FORCE_PIERCE_RANGED}\" is a switch, 0 or 1");
            var needsAttack =
                stats.Any(stat => stat.name.StartsWith(STAT_BOSS_ELITE_KILL_ATTACK_BONUS, StringComparison.Ordinal));
            entry.Need(!needsAttack || stats.Any(stat => stat is { name: STAT_ATTACK_BONUS, value: > 0 }),
                $"a kill bonus multiplies \"{STAT_ATTACK_BONUS}\", which it lacks");
            entry.Need(item.type != TYPE_PERK || item is { transient: false, stats.Count: > 0 },
                "a perk is permanent and has a stat");
        }

        foreach (var stat in Reductions)
        {
            var carriers = content.Items.Values
                .SelectMany(ShippedContent.StatsOf, (item, carried) => (Item: item, Stat: carried))
                .Where(pair => pair.Stat.name == stat).ToList();
            var entry = InConfig("inventory_items", stat);
            entry.Need(!carriers.Any(pair => pair.Item is { transient: true, unique_group: "" }),
                "is carried by a run item without a group, which can be taken again and again");
            // One item a slot, and one step a chain, is worn at a time.
            var most = carriers
                .GroupBy(pair => pair.Item.slot + pair.Item.unique_group is { Length: > 0 } place ? place : pair.Item.name)
                .Sum(place => place.Max(pair => pair.Stat.value));
            // Only the highest value of a place counts: 0.2 and 0.3 in one slot plus 0.4 in a
            // chain give 0.7, which passes, while a sum of exactly 1 fails.
            entry.Need(most < 1, $"adds up to {most} at most");
        }

        InConfig("inventory_items", "weapons").Need(content.Weapons.Count <= MaxWeaponDefinitions,
            $"there are {content.Weapons.Count}, more than {MaxWeaponDefinitions}");
        var gold = content.Drops.Values.Where(drop => drop is { sub_type: CURRENCY_GOLD, transient: true, unique_group: "" });
        InConfig("inventory_items", CURRENCY_GOLD).Need(gold.Any(), "needs a gold drop, which the lucky train pays out");
        AssertNoFaults();
    }
}
