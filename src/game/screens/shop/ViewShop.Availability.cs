namespace Ostrel;

public sealed partial class ViewShop
{
    /// <summary>The ways to pay for the supply crates; those of one crate share a group.</summary>
    private static IEnumerable<VirtualPurchase> CratePurchases => Economy.DefaultInstance.GetVirtualPurchases()
        .Where(purchase => purchase.group.StartsWith("supplycrate_", StringComparison.Ordinal));

    private static IEnumerable<VirtualPurchase> GoldPacks => Economy.DefaultInstance.GetVirtualPurchases()
        .Where(purchase => purchase.name.StartsWith("vp_shop_gold", StringComparison.Ordinal));

    public static List<VirtualPurchase> AvailableSurprises =>
        Economy.DefaultInstance.GetVirtualPurchasesInGroup(Definitions.VP_GROUP_SURPRISE, checkRequirements: true);

    /// <summary>
    /// What the shop's three badges show. An offer counts only while it can be bought: a daily pack that has been taken
    /// today shows its countdown, and must not keep the badge lit until midnight.
    /// </summary>
    public static (bool offerAffordable, bool crateKeyAffordable, bool surpriseAvailable) CanBuyAnything()
    {
        var paidCrates = CratePurchases.Where(crate => !crate.name.EndsWith("_ad", StringComparison.Ordinal)).ToList();
        var inventory = GameController.Inventory;
        return (
            GoldPacks.Concat(paidCrates).Any(offer => Economy.DefaultInstance.CanPurchase(offer, inventory)),
            paidCrates.Any(crate => crate.costs.Any(cost => cost.IsKeys) && inventory.CanAfford(crate)),
            AvailableSurprises.Count > 0);
    }
}
