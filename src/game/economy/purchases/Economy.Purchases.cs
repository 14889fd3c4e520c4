using System.Diagnostics.CodeAnalysis;

namespace Ostrel;

// Times are local wall-clock times throughout, and an unset one stands for now.
public sealed partial class Economy
{
    /// <summary>The player level that every buyer but the evolve tree goes by.</summary>
    public const int DefaultPlayerLevel = 1;

    public PurchaseHistory purchaseHistory = new();

    public IReadOnlyList<VirtualPurchase> GetVirtualPurchases() => config.virtual_purchases;

    public VirtualPurchase? GetVirtualPurchase(string name) => config.VirtualPurchaseByName(name);

    public bool HasReward(VirtualPurchase purchase, string name) => purchase.rewards.Any(reward => reward.name == name);

    public List<VirtualPurchase> GetVirtualPurchasesWithReward(string name) =>
        config.virtual_purchases.FindAll(purchase => HasReward(purchase, name));

    /// <summary>With <paramref name="checkRequirements"/>, only those that are on offer, whatever they cost.</summary>
    public List<VirtualPurchase> GetVirtualPurchasesInGroup(
        string group, bool checkRequirements = false, DateTime time = default) =>
        config.virtual_purchases.FindAll(purchase =>
            purchase.group == group && (!checkRequirements || IsOnOffer(purchase, DefaultPlayerLevel, time)));

    public int CountPurchasedInGroup(string group) =>
        GetVirtualPurchasesInGroup(group).Sum(purchase => purchaseHistory.Count(purchase.name));

    public bool HavePurchased(VirtualPurchase? purchase) => purchase is not null && purchaseHistory.Contains(purchase.name);

    public bool VirtualPurchaseRequirementMet(Requirement requirement, string group, int playerLevel, DateTime time = default) =>
        requirement.type switch
        {
            Requirement.PLAYER_LEVEL => playerLevel >= requirement.Number,
            Requirement.HAVE_PURCHASED => purchaseHistory.Contains(requirement.reference, time),
            Requirement.MAX_PURCHASED_IN_GROUP => CountPurchasedInGroup(group) < requirement.Number,
            _ => false,
        };

    public bool VirtualPurchaseRequirementsMet(VirtualPurchase purchase, int playerLevel, DateTime time = default)
    {
        var isUsedUp = (purchase.unique || purchase.daily_unique) && purchaseHistory.Contains(purchase.name, time);
        return !isUsedUp
            && purchase.requirements.All(each => VirtualPurchaseRequirementMet(each, purchase.group, playerLevel, time));
    }

    public bool CanPurchase(
        [NotNullWhen(true)] VirtualPurchase? purchase,
        Inventory inventory,
        int playerLevel = DefaultPlayerLevel,
        bool ignoreCosts = false,
        DateTime time = default) =>
        purchase is not null && (ignoreCosts || inventory.CanAfford(purchase)) && IsOnOffer(purchase, playerLevel, time);

    /// <summary>
    /// Takes the price and grants the rewards; null, with nothing changed, when it cannot be bought. Saving the inventory and
    /// refreshing the displayed balances are up to the caller.
    /// </summary>
    public LootResult? Purchase(
        VirtualPurchase? purchase, Inventory inventory, int playerLevel = DefaultPlayerLevel, DateTime time = default)
    {
        time = OrNow(time);
        if (!CanPurchase(purchase, inventory, playerLevel, ignoreCosts: false, time))
        {
            return null;
        }

        // A misconfigured loot table throws, which must not cost the player the price.
        var loot = GenerateRewards(purchase);
        inventory.RemoveFunds(purchase);
        inventory.AddLoot(loot);
        if (purchase.save_in_history)
        {
            Record(purchase, time);
        }

        return loot;
    }

    public void ClearGroupFromPurchaseHistory(string group) =>
        GetVirtualPurchasesInGroup(group).ForEach(purchase => purchaseHistory.Remove(purchase.name));

    public void ClearFromPurchaseHistory(string name) => purchaseHistory.Remove(name);

    /// <summary>Also forgets the chain of progression buffs, which is generated anew when it is next asked for.</summary>
    public void ClearPurchaseHistory()
    {
        purchaseHistory.ClearAll();
        playerProgressionBuffs = null;
    }

    private bool IsOnOffer(VirtualPurchase purchase, int playerLevel, DateTime time) =>
        VirtualPurchaseRequirementsMet(purchase, playerLevel, time) && GetCharges(purchase, time) > 0;

    private LootResult GenerateRewards(VirtualPurchase purchase)
    {
        var loot = new LootResult();
        foreach (var reward in purchase.rewards)
        {
            switch (config.ResourceByName(reward.name))
            {
                case ItemDefinition definition:
                    // A reward may leave its level out, but items start at 1.
                    for (var i = 0; i < reward.amount; i++)
                    {
                        loot.items.Add(GenerateItem(definition, reward.rarity, Math.Max(reward.level, 1)));
                    }

                    break;
                case Currency:
                    loot.resources.Add(reward);
                    break;
                case null when GetLootTable(reward.name) is { } table:
                    var rolled = GenerateLootFromLootTable(table);
                    loot.items.AddRange(rolled.items);
                    loot.resources.AddRange(rolled.resources);
                    break;
            }
        }

        return loot;
    }

    private void Record(VirtualPurchase purchase, DateTime time)
    {
        // A lifetime is whole seconds, so it ends exactly at midnight only if it starts on a whole second.
        var date = purchase.daily_unique ? time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond)) : time;
        purchaseHistory.Add(purchase.name, GetExpirationInSeconds(purchase, date), date);
    }
}
