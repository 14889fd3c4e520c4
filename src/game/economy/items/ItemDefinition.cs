namespace Ostrel;

/// <summary>A kind of item, from equipment to a shard in the arena. Empty texts mean "none".</summary>
public sealed class ItemDefinition : Resource
{
    public string type = "";
    public string sub_type = "";
    public string slot = "";
    public string reference = "";

    /// <summary>The inventory holds at most one item of a group. The steps of an upgrade chain share one.</summary>
    public string unique_group = "";

    /// <summary>The lowest level of a generated item; for a transient item, its step in the upgrade chain.</summary>
    public int level;
    public List<ItemStatDefinition> stats = [];
    public List<RarityModifierDefinition> rarity_modifiers = [];
    public List<KeyValue> properties = [];

    /// <summary>What must hold before a transient item is offered.</summary>
    public List<Requirement> requirements = [];

    public void Validate()
    {
        stats.ForEach(stat => stat.Validate());
        properties.ForEach(property => property.Validate());
        rarity_modifiers.ForEach(modifier => modifier.Validate());
    }

    public List<ItemStat> ScaledItemStats(int level, int rarity) => stats.ConvertAll(stat => stat.Scaled(level, rarity));

    /// <summary>Each modifier is scaled at its own rarity, not at that of the item that carries it.</summary>
    public List<RarityModifier> ScaledRarityModifiers(int level) =>
        rarity_modifiers.ConvertAll(modifier => modifier.Scaled(level, modifier.rarity));

    public override string ToString() => $"Item ({type}) {TransientTag}: {name}";
}
