namespace Ostrel;

public sealed partial class ViewEvolve
{
    public const int BuffsPerLevel = Definitions.NUM_BUFFS_PER_LEVEL;

    /// <summary>Attack, damage, hit points and move speed.</summary>
    private const int BuffKinds = 4;

    private sealed class TreePurchases
    {
        public IReadOnlyList<VirtualPurchase?> Buffs = [];
        public IReadOnlyList<VirtualPurchase> Perks = [];
    }

    /// <summary>The buffs in level order. A place is empty when the economy has no price for it.</summary>
    private static IReadOnlyList<VirtualPurchase?> virtualPurchases => Tree.Buffs;

    private static IReadOnlyList<VirtualPurchase> virtualPurchasesPerks => Tree.Perks;

    private static TreePurchases Tree => Singleton<TreePurchases>.Instance;

    /// <summary>Fetches the tree's purchases, unless that has been done.</summary>
    public static void InitVPs()
    {
        if (Tree.Buffs.Count == 0)
        {
            var economy = Economy.DefaultInstance;
            Tree.Buffs = economy.GetPlayerProgressionBuffs(GameController.MetaXPLevelCap, BuffsPerLevel, BuffKinds);
            Tree.Perks = economy.GetPlayerProgressionPerks(BuffsPerLevel);
        }
    }

    /// <summary>Whether a buff of a level that the player has left behind can be bought.</summary>
    public static bool AreBuffsAvailable()
    {
        InitVPs();
        return virtualPurchases.Take((GameController.MetaXPLevel.Value - 1) * BuffsPerLevel).Any(CanBuyNow);
    }

    /// <summary>Whether the perk of the player's current level can be bought.</summary>
    public static bool AreNewPerksAvailable()
    {
        InitVPs();
        var currentLevel = Requirement.PlayerLevel(GameController.MetaXPLevel.Value);
        return virtualPurchasesPerks.Any(perk =>
            perk.requirements.Contains(currentLevel) && CanBuyNow(perk) && !Economy.DefaultInstance.HavePurchased(perk));
    }

    private static bool CanBuyNow(VirtualPurchase? purchase) =>
        Economy.DefaultInstance.CanPurchase(purchase, GameController.Inventory, GameController.MetaXPLevel.Value);
}
