namespace Ostrel;

/// <summary>The items and currency amounts that a roll, a purchase, a merge or an unmerge gave.</summary>
public sealed class LootResult
{
    public List<InventoryItem> items = [];
    public List<ResourceAmount> resources = [];

    public override string ToString() => string.Join("\n", items) + "\n" + string.Join("\n", resources);
}
