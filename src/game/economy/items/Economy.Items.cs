namespace Ostrel;

public sealed partial class Economy
{
    private const int DefaultLevelsPerRarity = 20;

    /// <summary>Items below this rarity can be merged.</summary>
    public int MaxRarity => GetGlobalValue("max_rarity", 4);

    /// <summary>The first definition of that name.</summary>
    public ItemDefinition GetItemDefinition(string name) =>
        config.ResourceByName(name) as ItemDefinition ?? throw new InvalidOperationException("Unknown ItemDefinition: " + name);

    /// <summary>All definitions by name; here the last of a repeated name wins.</summary>
    public Dictionary<string, ItemDefinition> GetItemDefinitions()
    {
        Dictionary<string, ItemDefinition> definitions = [];
        config.inventory_items.ForEach(definition => definitions[definition.name] = definition);
        return definitions;
    }

    public ItemDefinition GetRandomItemDefinition(string type) =>
        config.RandomItemDefinitionWithType(type) ?? throw new InvalidOperationException("No items with type: " + type);

    /// <summary>A new item of at least the definition's level. It is not added to any inventory.</summary>
    public InventoryItem GenerateItem(ItemDefinition definition, int rarity = 0, int level = 1)
    {
        level = Math.Max(level, definition.level);
        return new InventoryItem
        {
            id = ItemIds.New(),
            name = definition.name,
            transient = definition.transient,
            type = definition.type,
            sub_type = definition.sub_type,
            unique_group = definition.unique_group,
            reference = definition.reference,
            slot = definition.slot,
            rarity = rarity,
            level = level,
            max_level = definition.type == Definitions.TYPE_EQUIPMENT ? MaxLevel(rarity) : 0,
            stats = definition.ScaledItemStats(level, rarity),
            properties = [.. definition.properties],
            rarity_modifiers = definition.ScaledRarityModifiers(level),
        };
    }

    public InventoryItem GenerateItem(string name, int rarity = 0, int level = 1) =>
        GenerateItem(GetItemDefinition(name), rarity, level);

    public InventoryItem GenerateItem(DropChance dropChance) => dropChance switch
    {
        { name: not "" } => GenerateItem(dropChance.name, dropChance.rarity),
        { type: not "" } => GenerateItem(GetRandomItemDefinition(dropChance.type), dropChance.rarity),
        _ => throw new InvalidOperationException("DropChance must specify either name or type"),
    };

    /// <summary>Recomputes the item's stats and modifiers for its current level and rarity.</summary>
    public void ScaleItem(InventoryItem item)
    {
        var definition = GetItemDefinition(item.name);
        item.stats = definition.ScaledItemStats(item.level, item.rarity);
        item.rarity_modifiers = definition.ScaledRarityModifiers(item.level);
    }

    /// <summary>Raises the level free of charge: to <paramref name="toLevel"/>, or by one when that is 0.</summary>
    public bool UpgradeItem(InventoryItem item, int toLevel = 0)
    {
        if (item.level >= item.max_level)
        {
            return false;
        }

        item.level = toLevel > 0 ? toLevel : item.level + 1;
        ScaleItem(item);
        return true;
    }

    /// <summary>Puts the item back to level 1 without a refund.</summary>
    public bool DowngradeItem(InventoryItem item)
    {
        if (item.level <= 1)
        {
            return false;
        }

        item.level = 1;
        ScaleItem(item);
        return true;
    }

    private int MaxLevel(int rarity) => GetGlobalValue($"max_level_rarity_{rarity}", DefaultLevelsPerRarity * (rarity + 1));
}
