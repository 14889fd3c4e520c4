/*
 * Checks that the shipped economy can be played: globals, currencies, offers, loot tables, quests
 * and upgrades. Some tests inspect the definitions in content, while others buy, merge and upgrade
 * through Rules with an inventory from RichInventory, so content and Rules must describe the same
 * data. NeedOffers and NeedMetaTable carry the repeated checks on offers and tables. Most faults
 * are recorded on entries and raised together by AssertNoFaults, but a plain Assert stops its test
 * at once.
 */
using static Ostrel.Definitions;

namespace Ostrel.Tests;

public sealed partial class ContentTests
{
    private static Economy Rules => Economy.DefaultInstance;

    [Fact]
    public void GlobalsAndCurrenciesReplaceTheUnusableDefaults()
    {
        string[] positive =
        [
            .. PERK_GLOBALS, "perk_heal_per_hit", "perk_damage_killcount_bonus", "required_xp_base", "energy_restore_time",
            "metaXpPerMinuteSurvived", "metaXpBossKilled", "stun_duration_player", "knockback_time", "meta_xp_level_cap",
            "upgradeFallbackHealthFactor", "upgradeFallbackGoldAmount", "merge_requires_same_slot_from_rarity",
        ];
        foreach (var name in positive)
        {
            // The fallback of 0 makes a global that is not set fail in the same way as one set to
            // 0.
            InConfig("globals", name).Need(Rules.GetGlobalValue(name, 0f) > 0, "must be set and above 0");
        }

        // A negative value marks that no level has been read yet, so level 1 must be 0 and each
        // later one higher: 0, 100, 250 passes, while 0, 100, 100 fails at level 3. A missing
        // threshold reads as -1, which also makes the next level be judged as a first one.
        var previous = -1;
        var cap = Rules.GetGlobalValue("meta_xp_level_cap", 100);
        foreach (var name in Enumerable.Range(1, cap).Select(level => $"required_xp_level_{level}"))
        {
            var threshold = Rules.GetGlobalValue(name, -1);
            InConfig("globals", name).Need(previous < 0 ? threshold == 0 : threshold > previous, "must start at 0 and rise");
            previous = threshold;
        }

        var sameSlotFrom = Rules.GetGlobalValue("merge_requires_same_slot_from_rarity", 0);
        // Rarities run from 0 to MaxRarity, so the colours must number at least one more than
        // MaxRarity.
        InConfig("globals", "max_rarity").Need(sameSlotFrom < Rules.MaxRarity && Rules.MaxRarity < RarityColors.Length,
            "is out of range");
        foreach (var name in PermanentCurrencies.Concat(SlotStrings.Select(Economy.PartsCurrency)).Append(CURRENCY_XP))
        {
            var currency = content.Currencies.GetValueOrDefault(name);
            // For a missing currency the left side is null, which equals neither true nor false,
            // so the one comparison covers both existence and the transient flag.
            InConfig("currencies", name).Need(currency?.transient == (name == CURRENCY_XP), "must exist; only xp is transient");
        }

        // The player must be able to start the first level on the opening balance, so the order of
        // the levels matters here.
        var firstCost = content.Levels.Values.First().energyCosts;
        InConfig("currencies", CURRENCY_ENERGY).Need(Rules.GetInitialBalance(CURRENCY_ENERGY) >= firstCost,
            "cannot pay for a run");
        AssertNoFaults();
    }

    [Fact]
    public void PurchasesCanBePaidAndGranted()
    {
        foreach (var purchase in content.Purchases.Values)
        {
            var entry = InConfig("virtual_purchases", purchase.name);
            entry.Need(!Repeated(purchase.costs.Select(cost => cost.name)).Any(), "costs a currency twice");
            // Other code, such as ALadderOffersOneStepOfEachPriceKindAtATime, tells an ad offer by
            // its first cost alone.
            entry.Need(!purchase.costs.Skip(1).Any(cost => cost.IsAd), "\"ad\" must be the first cost");
            entry.Need(purchase.charges == 0 || purchase.seconds_to_recharge > 0 || purchase.recharge_daily, "never recharges");
            var isUpgrade = purchase.name == Economy.ITEM_UPGRADE;
            // The upgrade's "parts" cost is passed over because it is no currency name itself: the
            // parts currencies are one for each slot, named by Economy.PartsCurrency.
            foreach (var cost in purchase.costs.Where(cost => !cost.IsAd && !(isUpgrade && cost.name == "parts")))
            {
                entry.Find(content.Currencies, cost.name, "currency");
                entry.Need(cost.round_to > 0 && cost.ScaleAmount(1) > 0, $"its price in {cost.name} is not positive");
            }

            foreach (var reward in purchase.rewards)
            {
                // A reward may name a resource of the economy or a loot table to roll.
                var exists = Rules.config.ResourceByName(reward.name) is not null || content.Tables.ContainsKey(reward.name);
                entry.Need(exists && reward.amount > 0, $"cannot grant \"{reward.name}\"");
            }

            foreach (var requirement in purchase.requirements)
            {
                // A requirement that can never be met would lock its offer for good: with a level
                // cap of 100, one for level 101 fails. A type not listed here counts as
                // impossible, so a new type needs its own case.
                var canHold = requirement.type switch
                {
                    Requirement.HAVE_PURCHASED => content.Purchases.ContainsKey(requirement.reference),
                    Requirement.PLAYER_LEVEL => requirement.Number <= Rules.GetGlobalValue("meta_xp_level_cap", 100),
                    Requirement.MAX_PURCHASED_IN_GROUP => requirement.Number > 0,
                    _ => false,
                };
                entry.Need(canHold, $"{requirement}, which never holds");
            }
        }

        AssertNoFaults();
    }

    [Fact]
    public void TheOffersThatScreensLookForAreThere()
    {
        // The list pattern fixes both number and order: exactly two costs, gold first.
        NeedOffer(Economy.ITEM_UPGRADE, offer => offer.costs is [{ name: CURRENCY_GOLD }, { name: "parts" }],
            "cost gold and parts");
        NeedOffer(Economy.PURCHASE_PLAYER_PROGRESSION_BUFF, offer => offer.costs.Count > 0, "have a price");
        NeedOffer(VP_RATING_REWARD, offer => offer.rewards is [var reward] && Rules.IsCurrency(reward.name), "give one currency");
        NeedOffer(VP_PLAYER_LEVEL_UP, offer => offer.rewards.Count <= 5 && offer.rewards.All(IsPermanent),
            "give up to 5 currencies");
        NeedOffer("energy_purchase_big", offer => Sells(offer, CURRENCY_ENERGY), "sell energy");
        NeedOffer("energy_purchase_small", offer => Sells(offer, CURRENCY_ENERGY), "sell energy");
        NeedOffers("vp_shop_gold", content.PurchasesNamed, offer => Sells(offer, CURRENCY_GOLD) && offer.group == "",
            "sell gold");
        NeedOffers(VP_GROUP_SURPRISE, content.PurchasesGrouped,
            offer => offer is { costs: [{ IsAd: true }], charges: > 0, seconds_to_recharge: < 86400 }, "recharge within a day");
        // The comparison works both ways: an ad offer without the _ad ending fails, and so does an
        // offer with that ending and another price.
        NeedOffers("supplycrate_", content.PurchasesGrouped,
            offer => offer is { costs: [var cost], rewards: [var crate] } && content.Tables.ContainsKey(crate.name)
                && cost.IsAd == offer.name.EndsWith("_ad", StringComparison.Ordinal),
            "sell a loot table, and end in _ad if free");
        NeedOffers(Economy.PURCHASE_PLAYER_PROGRESSION_PERK, content.PurchasesNamed,
            offer => offer is { unique: true, requirements: [{ type: Requirement.PLAYER_LEVEL } level], rewards: [var perk] }
                && perk.level == level.Number && !offer.name.Contains("buff") && content.OfType(TYPE_PERK).ContainsKey(perk.name),
            "be unique, give a perk of its one required level, and not be named \"buff\"");
        // Contains looks for an equal requirement, so each revive offer must carry this very type
        // and the same count as the global. The limit is read as text because a requirement holds
        // its reference as text.
        var reviveLimit = new Requirement(Requirement.MAX_PURCHASED_IN_GROUP, Rules.GetGlobalValue("revivesCount", "5"));
        NeedOffers(VP_GROUP_REVIVE, content.PurchasesGrouped,
            offer => offer.requirements.Contains(reviveLimit), "be limited to \"revivesCount\"");

        var perkLevels = content.PurchasesNamed(Economy.PURCHASE_PLAYER_PROGRESSION_PERK)
            .SelectMany(perk => perk.requirements, (_, level) => level.reference);
        InConfig("virtual_purchases", "perks").Need(!Repeated(perkLevels).Any(), "two share a level");
        // Only the part after the last underscore is kept, so daily_reward_3 gives "3". Joining
        // them checks number, completeness and order at once.
        var days = content.PurchasesNamed("daily_reward").Select(day => day.name.Split('_')[^1]);
        InConfig("virtual_purchases", "daily_reward").Need(string.Concat(days) == "1234567", "must be days 1 to 7 in order");
        NeedOffers("daily_reward", content.PurchasesNamed,
            offer => offer.rewards.Any(IsPermanent)
                && offer.rewards.All(gift => IsPermanent(gift) || gift.name.StartsWith("loot_table")),
            "give permanent currencies and at most chests besides");
        AssertNoFaults();

        static bool IsPermanent(ResourceAmount reward) => PermanentCurrencies.Contains(reward.name);

        // Only the first reward is compared, so what an offer sells must come first in its list.
        static bool Sells(VirtualPurchase offer, string currency) =>
            offer.costs.Count > 0 && offer.rewards.FirstOrDefault()?.name == currency;
    }

    [Theory]
    [InlineData(VP_GROUP_REVIVE, 3)]
    [InlineData(VP_GROUP_UPGRADE_REROLL, 5)]
    public void ALadderOffersOneStepOfEachPriceKindAtATime(string group, int gemSteps)
    {
        var inventory = RichInventory();
        // At each step the requirements must leave open exactly one ad offer and one gem offer in
        // the group. Buying the gem offer should close it and open the next, so a ladder with too
        // few gem steps fails in Assert.Single. The ad offer is never bought and must stay open
        // throughout.
        for (var step = 0; step < gemSteps; step++)
        {
            var offers = Rules.GetVirtualPurchasesInGroup(group, checkRequirements: true);
            Assert.Single(offers, offer => offer.costs[0].IsAd);
            Rules.Purchase(Assert.Single(offers, offer => offer.costs[0].name == CURRENCY_GEMS), inventory);
        }
    }

    [Fact]
    public void LootTablesRollWhatTheirReadersCanUse()
    {
        foreach (var table in content.Tables.Values)
        {
            var entry = InConfig("loot_tables", table.name);
            entry.Need(table.drop_chances.Count == 0 || table.amount_of_items_chances.Count > 0, "never rolls its drops");
            entry.Need(table.guaranteed_drops.All(group => group.drop_chances.Count > 0), "has an empty guaranteed group");
            foreach (var drop in ShippedContent.DropsOf(table))
            {
                // A currency drop needs a top amount of at least 1 and no lower than its minimum:
                // 0 to 1 passes, 0 to 0 and 5 to 4 fail. An item drop must leave the amount at 0,
                // match at least one definition and stay within the rarities.
                var isSound = Rules.IsCurrency(drop.name)
                    ? drop.max_amount >= Math.Max(drop.min_amount, 1)
                    : drop.max_amount == 0 && DefinitionsOf(drop).Any() && drop.rarity <= Rules.MaxRarity;
                entry.Need(isSound && drop.chance > 0, $"cannot drop \"{drop.name}{drop.type}\"");
            }
        }

        foreach (var offer in content.Purchases.Values)
        {
            // These are the item types that a table in this kind of offer may give. An empty list
            // allows no items at all.
            string[] types =
                offer.group.StartsWith("supplycrate_") ? [TYPE_EQUIPMENT] : offer.group == VP_GROUP_SURPRISE ? [TYPE_LOOT] : [];
            foreach (var reward in offer.rewards.Where(reward => content.Tables.ContainsKey(reward.name)))
            {
                NeedMetaTable(InConfig("virtual_purchases", offer.name), reward.name, types);
            }
        }

        // Quests are keyed by the lower-case name of their requirement, so each new enum member
        // needs a quest of that name.
        foreach (var kind in Enum.GetNames<QuestController.Requirement>().Select(name => name.ToLowerInvariant()))
        {
            var entry = InConfig("daily_quests", kind);
            var quest = entry.Find(content.Quests, kind, "quest") ?? new();
            // With roundTo 10, a range of 10 to 50 passes and one of 5 to 50 fails.
            entry.Need(quest.roundTo > 0 && quest.minValue >= quest.roundTo && quest.maxValue >= quest.minValue,
                "has no sound target");
            entry.Need(quest.lootTables.Count > 0, "has no reward");
            quest.lootTables.ForEach(table => NeedMetaTable(entry, table, TYPE_LOOT));
        }

        AssertNoFaults();
    }

    [Fact]
    public void NoChainOfOffersReturnsMoreThanItCost()
    {
        // Each pair of a cost and a possible gain becomes a trade whose rate is the gain per unit
        // paid, so 1000 gold for 100 gems has a rate of 10. An offer with two costs is judged as
        // if either alone paid for it, which errs on the strict side. Unique offers and those with
        // charges are left out, since they cannot be repeated without limit.
        var trades = (
            from offer in content.Purchases.Values
            where !offer.IsUniqueOrHasCharges()
            from cost in offer.costs
            from reward in offer.rewards
            from gain in BestGains(reward)
            select (Offer: offer.name, From: cost.name, To: gain.Currency, Rate: gain.Amount / cost.ScaleAmount(1))).ToList();

        // The most that can be made of each currency stops growing after one round per currency, unless a loop gains.
        var most = trades.SelectMany(trade => new[] { trade.From, trade.To }).Distinct().ToDictionary(name => name, _ => 1.0);
        // Each currency starts at 1. If gems buy gold at 10 and gold buys gems at 0.2, gems go to
        // 2, gold to 20 and so on, still rising in the last round, which is the fault. At 0.05
        // gold stops at 10 and gems stay at 1. The extra round, where round equals the count,
        // exists only to catch such growth.
        for (var round = 0; round <= most.Count; round++)
        {
            // The filter runs lazily, so a trade already sees the amounts raised earlier in the
            // same round. That only speeds the spread up.
            foreach (var trade in trades.Where(trade => most[trade.From] * trade.Rate > most[trade.To]))
            {
                most[trade.To] = most[trade.From] * trade.Rate;
                InConfig("virtual_purchases", trade.Offer).Need(round < most.Count, "is fed by a loop that makes a profit");
            }
        }

        // An ad costs no currency, so an offer that is paid with one and can be repeated is a
        // fault even without a loop.
        foreach (var trade in trades.Where(trade => trade.From == CURRENCY_AD))
        {
            InConfig("virtual_purchases", trade.Offer).Fail("is free and unlimited");
        }

        AssertNoFaults();
    }

    [Fact]
    public void UpgradingMergingAndUndoingBothRefundsExactlyWhatWasPaid()
    {
        foreach (var definition in content.Equipment.Values)
        {
            for (var rarity = 0; rarity < Rules.MaxRarity; rarity++)
            {
                // Each rarity gets a fresh inventory, so an imbalance in one round cannot carry
                // over into the next.
                var inventory = RichInventory();
                var before = Balances(inventory);
                // The copies must number just what a merge at this rarity takes, with 3 as the
                // fallback; they share one definition, so a rule on equal slots is met as well.
                var count = Rules.GetGlobalValue($"merge_item_count_rarity_{rarity}", 3);
                List<InventoryItem> copies =
                    [.. Enumerable.Range(0, count).Select(_ => Rules.GenerateItem(definition.name, rarity))];
                copies.ForEach(inventory.AddItem);
                Assert.All(copies, copy => Assert.True(inventory.UpgradeItem(copy, tryMaxLevel: true)));
                var merged = inventory.MergeItems(copies)!.items[0];
                inventory.UpgradeItem(merged, tryMaxLevel: true);
                // The steps are undone in reverse: unmerging gives the copies back, and each is
                // then downgraded to return what its own upgrades cost.
                inventory.Unmerge(merged).items.ForEach(item => inventory.DowngradeItem(item));

                // Balances lists the currencies in the same order both times, so the sequences
                // compare currency by currency. The item count shows that all the copies came back
                // and the merged item is gone.
                var isEven = Balances(inventory).SequenceEqual(before) && inventory.items.Count == count;
                InConfig("inventory_items", definition.name).Need(isEven, $"the round trip at rarity {rarity} gains or loses");
            }
        }

        AssertNoFaults();

        int[] Balances(Inventory inventory) => [.. content.Currencies.Keys.Select(inventory.GetBalance)];
    }

    /// <summary>
    /// Holds a large sum of every currency and no items, so that a lack of funds does not cut short
    /// the purchases and upgrades under test.
    /// </summary>
    private Inventory RichInventory()
    {
        var inventory = new Inventory();
        foreach (var currency in content.Currencies.Keys)
        {
            inventory.ChangeFunds(currency, 10_000_000);
        }

        return inventory;
    }

    /// <summary>An upper bound on each currency that a reward can bring.</summary>
    private IEnumerable<(string Currency, double Amount)> BestGains(ResourceAmount reward)
    {
        // A reward that is no loot table counts as itself, in its full amount.
        if (!content.Tables.TryGetValue(reward.name, out var table))
        {
            return [(reward.name, reward.amount)];
        }

        // Amounts of 1 and 3 with 2 guaranteed groups give 3 rolls, so a drop of at most 50 in a
        // reward of 2 tables counts as 50 * 3 * 2 = 300. Appending the group count also keeps Max
        // from throwing on a table without amounts.
        var rolls = table.amount_of_items_chances.Select(chance => chance.amount).Append(table.guaranteed_drops.Count).Max();
        return ShippedContent.DropsOf(table).Where(drop => drop.IsCurrency)
            .Select(drop => (drop.name, (double)drop.max_amount * rolls * reward.amount));
    }

    /// <summary>
    /// A drop without a name stands for every item of its type, so all of them must suit the reader
    /// of the table.
    /// </summary>
    private IEnumerable<ItemDefinition> DefinitionsOf(DropChance drop) =>
        content.Items.Values.Where(item => drop.name == "" ? item.type == drop.type : item.name == drop.name);

    /// <summary>Outside a run a table gives currencies, and items only of the types that its window can show.</summary>
    private void NeedMetaTable(Entry entry, string? name, params string[] itemTypes)
    {
        // Find records the fault of a missing table; the empty one then lets the loop run over
        // nothing instead of meeting null.
        var table = entry.Find(content.Tables, name, "loot table") ?? new();
        foreach (var item in ShippedContent.DropsOf(table).SelectMany(DefinitionsOf))
        {
            entry.Need(itemTypes.Contains(item.type), $"cannot show the {item.type} item \"{item.name}\" of {name}");
        }
    }

    /// <summary>
    /// Wraps the single offer in a list of one or none, so that NeedOffers reports a missing offer
    /// in the same way as an empty group.
    /// </summary>
    private void NeedOffer(string name, Func<VirtualPurchase, bool> holds, string duty) =>
        NeedOffers(name, _ => Rules.GetVirtualPurchase(name) is { } offer ? [offer] : [], holds, duty);

    private void NeedOffers(string key, Func<string, List<VirtualPurchase>> find, Func<VirtualPurchase, bool> holds, string duty)
    {
        // An empty result has to be a fault of its own, because the loop over the offers would
        // pass without checking anything.
        var offers = find(key);
        InConfig("virtual_purchases", key).Need(offers.Count > 0, "is missing");
        offers.ForEach(offer => InConfig("virtual_purchases", offer.name).Need(holds(offer), $"must {duty}"));
    }
}
