namespace Ostrel;

/// <summary>Extra stats and properties that an owned item has from a rarity on.</summary>
public sealed class RarityModifier
{
    public int rarity;
    public List<ItemStat> stats = [];
    public List<KeyValue> properties = [];
    public List<Requirement> requirements = [];
}
