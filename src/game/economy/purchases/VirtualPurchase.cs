namespace Ostrel;

/// <summary>An offer of the meta game: a price, rewards, requirements and limits on how often it can be bought.</summary>
public sealed class VirtualPurchase
{
    public string name = "";
    public string group = "";
    public bool unique;
    public bool daily_unique;
    public List<Cost> costs = [];
    public List<ResourceAmount> rewards = [];
    public List<Requirement> requirements = [];

    /// <summary>How often it can be bought before it has to recharge; 0 means without limit.</summary>
    public int charges;

    /// <summary>The quiet time after a purchase that brings all charges back at once.</summary>
    public int seconds_to_recharge;

    /// <summary>The charges come back at midnight instead.</summary>
    public bool recharge_daily;
    public bool group_shares_charges;

    /// <summary>Derived at load: whether a limit or a requirement needs to know that this was bought.</summary>
    public bool save_in_history;

    public List<Cost> ScaleCosts(int level) => [.. costs.Select(cost => new Cost(cost.name, cost.ScaleAmount(level)))];

    public void AddRequirement(Requirement requirement) => requirements.Add(requirement);

    public bool IsUniqueOrHasCharges() => unique || daily_unique || charges > 0 || group_shares_charges;

    /// <summary>The chances by rarity of the loot table that the first reward names; empty if it names none.</summary>
    public List<DropChance> GetLootTableRarityChances() =>
        rewards is [var first, ..] && Economy.DefaultInstance.GetLootTable(first.name) is { } table
            ? table.GetDropChancesForRarities()
            : [];

    public override string ToString() => $"{name}: ({string.Join(", ", costs)}) -> ({string.Join(", ", rewards)})";
}
