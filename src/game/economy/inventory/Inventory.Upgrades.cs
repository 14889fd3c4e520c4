namespace Ostrel;

public sealed partial class Inventory
{
    /// <summary>
    /// The summed price of raising the item towards <paramref name="maxLevel"/>; null when it cannot rise. With
    /// <paramref name="checkAffordable"/> it is the price of as many levels as can be paid, or of the first if none can.
    /// </summary>
    public VirtualPurchase? VirtualPurchaseForUpgrade(InventoryItem item, out int resultLevel, int maxLevel, bool checkAffordable)
    {
        resultLevel = item.level;
        if (item.level >= item.max_level)
        {
            return null;
        }

        VirtualPurchase? price = null;
        while (resultLevel < maxLevel && Rules.DynamicItemUpgradePurchase(resultLevel, item.slot) is { } step)
        {
            var total = price is null ? step : Rules.CombineVirtualPurchases(price, step);
            if (checkAffordable && !CanAfford(total))
            {
                return price ?? total;
            }

            price = total;
            resultLevel++;
        }

        return price;
    }

    /// <summary>The price of the next level.</summary>
    public VirtualPurchase? VirtualPurchaseForUpgrade(InventoryItem item) =>
        VirtualPurchaseForUpgrade(item, out _, item.level + 1, checkAffordable: false);

    public VirtualPurchase? VirtualPurchaseForMaxUpgrade(InventoryItem item, out int resultLevel) =>
        VirtualPurchaseForUpgrade(item, out resultLevel, item.max_level, checkAffordable: true);

    /// <summary>What all of the item's upgrades cost; null below level 2.</summary>
    public VirtualPurchase? VirtualPurchaseForDowngrade(InventoryItem item)
    {
        var atFirstLevel = item.Copy();
        atFirstLevel.level = 1;
        return VirtualPurchaseForUpgrade(atFirstLevel, out _, item.level, checkAffordable: false);
    }

    /// <summary>Buys one level, or with <paramref name="tryMaxLevel"/> as many as can be paid.</summary>
    public bool UpgradeItem(InventoryItem item, bool tryMaxLevel = false)
    {
        var target = tryMaxLevel ? item.max_level : item.level + 1;
        var price = VirtualPurchaseForUpgrade(item, out var resultLevel, target, checkAffordable: true);
        return Rules.Purchase(price, this) is not null && Rules.UpgradeItem(item, resultLevel);
    }

    /// <summary>Puts the item back to level 1 and refunds its upgrades. A preview only works out the refund.</summary>
    public List<ResourceAmount> DowngradeItem(InventoryItem item, bool preview = false)
    {
        if (VirtualPurchaseForDowngrade(item) is not { } upgrades)
        {
            return [];
        }

        if (preview)
        {
            return upgrades.costs.ConvertAll(cost => cost.ToResourceAmount());
        }

        Rules.DowngradeItem(item);
        return ReimburseFunds(upgrades);
    }

    public List<ResourceAmount> PreviewDowngradeItem(InventoryItem item) => DowngradeItem(item, preview: true);
}
