namespace Ostrel.Tools;

/// <summary>Equipment and evolve-tree progress that is handed to a new player in place of earning it.</summary>
/// <param name="PlayerLevel">Every buff and perk up to this level is bought.</param>
public sealed record Loadout(int Rarity, int ItemLevel, int PlayerLevel)
{
    /// <summary>Only what a new player owns.</summary>
    public static Loadout Start { get; } = new(0, 0, 0);

    /// <summary>The best that the game has: the highest rarity at its highest level, and the whole tree.</summary>
    public static Loadout Top { get; } = new(int.MaxValue, int.MaxValue, int.MaxValue);

    /// <summary>Items compare by value, so a fresh copy finds the one that was added.</summary>
    private static ItemStat Overwhelming => new(Definitions.STAT_ATTACK_BONUS, 999);

    /// <summary>As the command line takes it, so that help shows the default as a player would type it.</summary>
    public override string ToString() =>
        this == Start ? "start" : this == Top ? "top" : $"{Rarity}/{ItemLevel}/{PlayerLevel}";

    /// <summary>Fills every slot, at home. Successive seeds go through all the items of a slot.</summary>
    public void Give(int seed)
    {
        if (this == Start)
        {
            return;
        }

        var (economy, inventory) = (Economy.DefaultInstance, GameController.Inventory);
        var equipment = economy.config.inventory_items.Where(item => item.type == Definitions.TYPE_EQUIPMENT);
        foreach (var slot in equipment.GroupBy(item => item.slot))
        {
            var item = economy.GenerateItem(slot.ElementAt(Math.Abs(seed % slot.Count())), Math.Min(Rarity, economy.MaxRarity));
            economy.UpgradeItem(item, Math.Min(ItemLevel, item.max_level));
            inventory.AddItem(item);
            inventory.EquipItem(item);
        }

        var level = Math.Min(PlayerLevel, GameController.MetaXPLevelCap);
        foreach (var step in EvolveTree().Where(step => economy.CanPurchase(step, inventory, level, ignoreCosts: true)))
        {
            inventory.ReimburseFunds(step);
            economy.Purchase(step, inventory, level);
        }

        GameController.UpdateStatsAndWeapons(updateArsenal: false);
    }

    /// <summary>Gives the hero of the current run more health than any frame can take away.</summary>
    public static void MakeHeroHardy()
    {
        var weapon = GameController.Inventory.EquippedItemsList[0];
        weapon.stats.Add(new ItemStat(Definitions.STAT_HIT_POINTS, 50_000));
        GameController.UpdateStatsAndWeapons(updateArsenal: false);
    }

    /// <summary>Multiplies the attack of the current run's hero a thousandfold, or takes that back.</summary>
    public static void MakeHeroOverwhelming(bool isOverwhelming)
    {
        var stats = GameController.Inventory.EquippedItemsList[0].stats;
        if (stats.Contains(Overwhelming) == isOverwhelming)
        {
            return;
        }

        if (isOverwhelming)
        {
            stats.Add(Overwhelming);
        }
        else
        {
            stats.Remove(Overwhelming);
        }

        GameController.UpdateStatsAndWeapons(updateArsenal: false);
    }

    /// <summary>The perks, then the chain of buffs in its order.</summary>
    internal static IEnumerable<VirtualPurchase> EvolveTree()
    {
        ViewEvolve.InitVPs();
        var economy = Economy.DefaultInstance;
        return economy.GetPlayerProgressionPerks(ViewEvolve.BuffsPerLevel)
            .Concat(economy.playerProgressionBuffs!.purchases.OfType<VirtualPurchase>());
    }
}
