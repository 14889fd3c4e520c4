namespace Ostrel;

public sealed partial class Economy
{
    public LaManoDeDios laManoDeDios = new();

    /// <summary>The first table of that name.</summary>
    public LootTable? GetLootTable(string? name) => config.loot_tables.Find(table => table.name == name);

    public List<GuaranteedDropCounter> GetGuaranteedDropCounters(LootTable? lootTable) =>
        lootTable?.GetGuaranteedDropCounters(laManoDeDios) ?? [];

    public List<GuaranteedDropCounter> GetGuaranteedDropCounters(string lootTableName) =>
        GetGuaranteedDropCounters(GetLootTable(lootTableName));

    /// <summary>Rolls the table, which advances its guaranteed-drop counters. Nothing is added to an inventory.</summary>
    public LootResult GenerateLootFromLootTable(LootTable lootTable) => Roll(lootTable, laManoDeDios);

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
