namespace Ostrel;

public sealed partial class ViewShop
{
    /// <summary>The ways to pay for the supply crates; those of one crate share a group.</summary>
    private static IEnumerable<VirtualPurchase> CratePurchases => Economy.DefaultInstance.GetVirtualPurchases()
        .Where(purchase => purchase.group.StartsWith("supplycrate_", StringComparison.Ordinal));

    public static List<VirtualPurchase> AvailableSurprises =>
        Economy.DefaultInstance.GetVirtualPurchasesInGroup(Definitions.VP_GROUP_SURPRISE, checkRequirements: true);

    /// <summary>What the shop's two badges show.</summary>
    public static (bool crateKeyAffordable, bool surpriseAvailable) CanBuyAnything() =>
        (CratePurchases.Any(CanPayWithKeys), AvailableSurprises.Count > 0);

    private static bool CanPayWithKeys(VirtualPurchase crate) =>
        !crate.name.EndsWith("_ad", StringComparison.Ordinal)
        && crate.costs.Any(cost => cost.IsKeys)
        && GameController.Inventory.CanAfford(crate);
}
