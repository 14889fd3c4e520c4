namespace Ostrel;

internal static class ItemDefinitionExtensions
{
    /// <summary>A stat's value before any scaling by rarity or level; null when the definition lacks it.</summary>
    /// <exception cref="FormatException">The definition lists the stat twice.</exception>
    public static float? FlatStat(this ItemDefinition item, string name) => item.stats.FindAll(stat => stat.name == name) switch
    {
        [] => null,
        [var stat] => stat.value,
        _ => throw new FormatException($"{item.name} has more than one stat \"{name}\""),
    };
}
