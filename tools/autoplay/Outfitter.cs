/*
 * Readies a player for the next run by spending what the last ones earned. Prepare runs the steps
 * in a fixed order: rewards first, since they pay for what follows, then crates, whose contents
 * can be merged, then equipping, and last gold on the gear that ended up worn. All steps work on
 * the shared inventory and on the currencies of GameController. Buy and Upgrade change both
 * together, so later affordability checks see what is left.
 */
namespace Ostrel.Tools;

/// <summary>What a player does between runs: claims rewards, opens crates, merges, equips, evolves and upgrades.</summary>
internal static class Outfitter
{
    private static readonly string[] Crates = ["supplycrate_rune_gems", "supplycrate_wood_key", "supplycrate_parts_key"];

    private static Economy Rules => Economy.DefaultInstance;
    private static Inventory Owned => GameController.Inventory;

    public static void Prepare()
    {
        ClaimRewards();
        foreach (var crate in Crates)
        {
            // Each success takes the crate's price from the player's funds, so the loop ends at
            // the first refusal. A crate id the economy doesn't know gives null and is skipped the
            // same way.
            while (Buy(Rules.GetVirtualPurchase(crate)))
            {
                QuestController.ReportProgress(QuestController.Requirement.CHESTS_OPENED, 1);
            }
        }

        Merge();
        EquipTheRarest();
        Spend();
        Rules.SavePlayerInventory(Owned);
        GameController.UpdateStatsAndWeapons(updateArsenal: false);
    }

    public static string Describe()
    {
        // Needs at least one equipped item, as an average over none throws. An empty weapon slot
        // only leaves the name blank.
        var worn = Owned.EquippedItemsList;
        return $"{Owned.ItemInSlot(Definitions.SLOT_WEAPON)?.reference,-11} "
            + $"attack {StatsController.AttackValue,3:F0} health {StatsController.HealthValue,4:F0} "
            + $"gear {worn.Average(item => item.rarity):F1}/{worn.Average(item => item.level),2:F0}"
            + $"/{GameController.MetaXPLevel.Value,-2}";
    }

    private static void ClaimRewards()
    {
        var day = DataController.GetLoginDay();
        // Claims are kept by a zero-based index, while the purchases are named by the day itself:
        // on day 3, index 2 is checked and daily_reward_3 is bought. The day is marked as claimed
        // only once the purchase has gone through.
        if (!DataController.WasRewardClaimed(day - 1) && Buy(Rules.GetVirtualPurchase($"daily_reward_{day}")))
        {
            DataController.ClaimDailyReward(day - 1);
        }

        foreach (var quest in QuestController.GetCurrentQuests().Where(quest => QuestController.GetProgress(quest).IsClaimable))
        {
            var loot = Rules.GenerateLootFromLootTable(Rules.GetLootTable(QuestController.GetLootTable(quest))!);
            GameController.UpdateCurrenciesFromLootResult(loot);
            QuestController.ClaimReward(quest);
        }
    }

    private static bool Buy(VirtualPurchase? purchase)
    {
        if (purchase is null || Rules.Purchase(purchase, Owned, GameController.MetaXPLevel.Value) is not { } loot)
        {
            return false;
        }

        // The cost is taken from the purchase and the gain from the loot it returned, so the two
        // are booked separately.
        GameController.UpdateCurrencies(purchase, costsOnly: true);
        GameController.UpdateCurrencies(loot.resources);
        return true;
    }

    private static void Merge()
    {
        // Looked up afresh each turn, because a merge uses up items and may make new matches. With
        // nothing left to merge, MaxBy gives null and the loop ends.
        while (Owned.GetMergeableItems().MaxBy(item => item.level) is { } target)
        {
            Owned.MergeItems([target, .. Owned.GetMergeableItems(target)]);
            QuestController.ReportProgress(QuestController.Requirement.ITEMS_UPGRADED, 1);
        }
    }

    private static void EquipTheRarest()
    {
        foreach (var slot in Owned.items.Where(item => item.type == Definitions.TYPE_EQUIPMENT).GroupBy(item => item.slot))
        {
            // Rarity decides and level only breaks ties: rarity 3 at level 1 beats rarity 2 at
            // level 9.
            var best = slot.MaxBy(item => (item.rarity, item.level))!;
            Owned.EquipItem(best);
            foreach (var spare in slot.Where(item => item != best))
            {
                Owned.DowngradeItem(spare);
            }
        }
    }

    /// <summary>Buys the cheapest step again and again. The weapon does the most, so its price counts half.</summary>
    private static void Spend()
    {
        while (true)
        {
            var evolving = Loadout.EvolveTree()
                .Where(step => Rules.CanPurchase(step, Owned, GameController.MetaXPLevel.Value))
                .Select(step => (Price: GoldOf(step), Take: (Func<bool>)(() => Buy(step))));
            // The halving affects only the order, not what is paid: a weapon step for 150 gold
            // counts as 75 and goes before another step for 80. Both lists are rebuilt each turn,
            // since a purchase changes the funds and the next prices.
            var upgrading = Owned.EquippedItemsList.Where(GameController.CanAffordLevelUp).Select(item => (
                Price: GoldOf(Owned.VirtualPurchaseForUpgrade(item)!) / (item.slot == Definitions.SLOT_WEAPON ? 2 : 1),
                Take: (Func<bool>)(() => Upgrade(item))));
            // With no affordable step the default tuple has no Take, so the result is null and the
            // loop ends, as it does when a step fails. At equal prices evolving goes first,
            // because the sort is stable and evolving is listed first.
            if (evolving.Concat(upgrading).OrderBy(step => step.Price).FirstOrDefault().Take?.Invoke() != true)
            {
                return;
            }
        }
    }

    private static bool Upgrade(InventoryItem item)
    {
        // Read before the upgrade, so that the charge is for this step and not for the one after
        // it.
        var price = Owned.VirtualPurchaseForUpgrade(item)!;
        var isUpgraded = Owned.UpgradeItem(item);
        GameController.UpdateCurrencies(price, costsOnly: true);
        return isUpgraded;
    }

    /// <summary>
    /// Costs in other currencies are left out, so a step that takes no gold counts as 0 and sorts
    /// first.
    /// </summary>
    private static int GoldOf(VirtualPurchase purchase) =>
        purchase.costs.Where(cost => cost.name == Definitions.CURRENCY_GOLD).Sum(cost => cost.amount);
}
