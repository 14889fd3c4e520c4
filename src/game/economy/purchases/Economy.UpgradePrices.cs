namespace Ostrel;

public sealed partial class Economy
{
    /// <summary>The purchase whose costs are the template for every item upgrade.</summary>
    public const string ITEM_UPGRADE = "item_upgrade";

    private const string PartsPlaceholder = "parts";

    /// <summary>The costs at that level, with "parts" standing for the slot's own parts currency.</summary>
    public List<Cost> ScaledCostsWithParts(VirtualPurchase purchase, int level, string slot)
    {
        var costs = purchase.ScaleCosts(level);
        costs.Find(cost => cost.name == PartsPlaceholder)?.name = PartsCurrency(slot);
        return costs;
    }

    /// <summary>The price of raising an item of that slot from <paramref name="level"/> to the next.</summary>
    public VirtualPurchase? DynamicItemUpgradePurchase(int level, string slot)
    {
        if (FindTemplate(ITEM_UPGRADE) is not { } template)
        {
            Debug.LogError($"Cannot find VirtualPurchase with reward \"{ITEM_UPGRADE}\"");
            return null;
        }

        return new VirtualPurchase { name = template.name, costs = ScaledCostsWithParts(template, level, slot) };
    }

    /// <summary>The first purchase with the costs of the second added position by position.</summary>
    public VirtualPurchase CombineVirtualPurchases(VirtualPurchase a, VirtualPurchase b) => new()
    {
        name = a.name,
        rewards = a.rewards,
        costs = [.. a.costs.Select((cost, i) => new Cost(cost.name, cost.amount + b.costs[i].amount))],
    };

    /// <summary>Of two templates with one name the first wins, unlike in <see cref="GetVirtualPurchase"/>.</summary>
    private VirtualPurchase? FindTemplate(string name) => config.virtual_purchases.Find(purchase => purchase.name == name);
}
