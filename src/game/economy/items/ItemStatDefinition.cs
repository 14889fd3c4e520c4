namespace Ostrel;

/// <summary>How a stat of an item depends on its level and rarity.</summary>
public sealed class ItemStatDefinition
{
    public string name = "";

    /// <summary>The flat value, for the rarities that <see cref="scaling_value"/> does not cover.</summary>
    public float value;

    /// <summary>Indexed by rarity.</summary>
    public List<ValueScaling> scaling_value = [];

    public void Validate() => ConfigException.ThrowIfUnnamed(name, nameof(ItemStatDefinition));

    public float ScaledValue(int level, int rarity) =>
        scaling_value.ElementAtOrDefault(rarity) is { } scaling
            ? scaling.base_value + (scaling.increase_per_level * (level - 1))
            : value;

    public ItemStat Scaled(int level, int rarity) => new(name, ScaledValue(level, rarity));
}

public sealed class ValueScaling
{
    /// <summary>The value at level 1.</summary>
    public float base_value;
    public float increase_per_level;
}
