namespace Ostrel;

public sealed partial class Economy
{
    public LaManoDeDios laManoDeDios = new();

    private readonly List<DropChance> rolledDrops = [];
    private readonly List<DropChance> rollingPool = [];
    private readonly Dictionary<(ItemDefinition Definition, int Rarity), InventoryItem> dropsOnTheGround = [];

    /// <summary>The first table of that name.</summary>
    public LootTable? GetLootTable(string? name)
    {
        foreach (var table in config.loot_tables)
        {
            if (table.name == name)
            {
                return table;
            }
        }

        return null;
    }

    public List<GuaranteedDropCounter> GetGuaranteedDropCounters(LootTable? lootTable) =>
        lootTable?.GetGuaranteedDropCounters(laManoDeDios) ?? [];

    public List<GuaranteedDropCounter> GetGuaranteedDropCounters(string lootTableName) =>
        GetGuaranteedDropCounters(GetLootTable(lootTableName));

    /// <summary>Rolls the table, which advances its guaranteed-drop counters. Nothing is added to an inventory.</summary>
    public LootResult GenerateLootFromLootTable(LootTable lootTable) => Roll(lootTable, laManoDeDios);

    /// <summary>
    /// The items of a roll of <see cref="GenerateLootFromLootTable"/>, with the same draws, for the drops of a kill. A
    /// currency item is only ever read once it lies on the ground, so all drops of one kind share one item, and a roll of
    /// shards and coins allocates nothing.
    /// </summary>
    /// <param name="items">Receives the items; cleared first.</param>
    public void RollDrops(LootTable lootTable, List<InventoryItem> items)
    {
        items.Clear();
        lootTable.Roll(laManoDeDios, rolledDrops, rollingPool);
        foreach (var drop in rolledDrops)
        {
            if (IsCurrency(drop.name))
            {
                RandomUtils.Between(drop.min_amount, drop.max_amount);
                continue;
            }

            var definition = drop.name != "" ? GetItemDefinition(drop.name) : null;
            items.Add(definition is { type: Definitions.TYPE_CURRENCY } ? DropOnTheGround(definition, drop.rarity) : GenerateItem(drop));
        }
    }

    private InventoryItem DropOnTheGround(ItemDefinition definition, int rarity)
    {
        if (!dropsOnTheGround.TryGetValue((definition, rarity), out var item))
        {
            item = GenerateItem(definition, rarity);
            dropsOnTheGround[(definition, rarity)] = item;
        }

        return item;
    }

    /// <summary>A roll for show, which uses up no guaranteed drop.</summary>
    public LootResult SampleLootTable(LootTable lootTable) => Roll(lootTable, laManoDeDios.Copy());

    public void ResetLaManoDeDios() => laManoDeDios.Reset();

    private LootResult Roll(LootTable lootTable, LaManoDeDios counters)
    {
        var loot = new LootResult();
        foreach (var drop in lootTable.Roll(counters))
        {
            if (IsCurrency(drop.name))
            {
                loot.resources.Add(new ResourceAmount(drop.name, RandomUtils.Between(drop.min_amount, drop.max_amount)));
            }
            else
            {
                loot.items.Add(GenerateItem(drop));
            }
        }

        return loot;
    }
}
