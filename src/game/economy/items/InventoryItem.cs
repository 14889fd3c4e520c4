namespace Ostrel;

/// <summary>An instance of an <see cref="ItemDefinition"/> at some rarity and level.</summary>
public sealed class InventoryItem : Resource
{
    public string id = "";
    public string type = "";
    public string sub_type = "";
    public string unique_group = "";
    public string reference = "";
    public int rarity;
    public string slot = "";
    public int level;

    /// <summary>0 for everything but equipment.</summary>
    public int max_level;
    public List<ItemStat> stats = [];
    public List<KeyValue> properties = [];
    public List<RarityModifier> rarity_modifiers = [];

    /// <summary>The ids of the items that were merged into this one.</summary>
    public List<string> history = [];

    public IEnumerable<RarityModifier> ActiveRarityModifiers => rarity_modifiers.Where(IsActive);

    /// <summary>The item's own value of a stat, its rarity modifiers aside; 0 when it has none.</summary>
    public float StatValue(string name) => stats.Find(stat => stat.name == name)?.value ?? 0;

    public bool IsActive(RarityModifier modifier) => modifier.rarity <= rarity && RequirementsMet(modifier);

    public bool RequirementsMet(RarityModifier modifier)
    {
        foreach (var requirement in modifier.requirements)
        {
            if (!RequirementMet(requirement))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>All that a modifier can ask for is a level of the item that carries it.</summary>
    public bool RequirementMet(Requirement requirement) =>
        requirement.type == Requirement.ITEM_LEVEL && level >= requirement.Number;

    /// <summary>The value of the last active modifier that has the property, else the item's own, else null.</summary>
    public string? GetProperty(string name) =>
        ActiveRarityModifiers.Select(modifier => modifier.properties.GetValue(name)).LastOrDefault(value => value is not null)
        ?? properties.GetValue(name);

    public override string ToString() => $"Item ({type}) {TransientTag}: Rarity {rarity} Level {level} {name}";

    /// <summary>A copy with the same id. It shares the lists, which are only ever replaced, never edited.</summary>
    internal InventoryItem Copy() => (InventoryItem)MemberwiseClone();
}
