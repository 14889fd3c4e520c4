/*
 * Builds an item's modifiers from configuration, computing stats for a level and copying
 * properties and requirements into new lists.
 */
namespace Ostrel;

/// <summary>A <see cref="RarityModifier"/> before its stats are scaled.</summary>
public sealed class RarityModifierDefinition
{
    public int rarity;
    public List<ItemStatDefinition> stats = [];
    public List<KeyValue> properties = [];
    public List<Requirement> requirements = [];

    public void Validate()
    {
        stats.ForEach(stat => stat.Validate());
        properties.ForEach(property => property.Validate());
    }

    public List<ItemStat> ScaledItemStats(int level, int rarity) => stats.ConvertAll(stat => stat.Scaled(level, rarity));

    /// <summary>
    /// The given rarity both picks each stat's scaling entry and becomes the threshold that
    /// InventoryItem.IsActive compares, so ItemDefinition passes the modifier's own.
    /// </summary>
    public RarityModifier Scaled(int level, int rarity) => new()
    {
        rarity = rarity,
        stats = ScaledItemStats(level, rarity),
        properties = [.. properties],
        requirements = [.. requirements],
    };
}
