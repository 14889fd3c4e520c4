namespace Ostrel;

/// <summary>A weighted number of weighted drops, with groups that are guaranteed to drop every so many rolls.</summary>
public sealed class LootTable
{
    private const int NoGroup = -1;

    public string name = "";
    public List<AmountChance> amount_of_items_chances = [];
    public List<DropChance> drop_chances = [];
    public List<GuaranteedDrop> guaranteed_drops = [];
    public bool no_duplicates;

    public static DropChance? GetDrop(IReadOnlyList<DropChance> dropChances) =>
        RandomUtils.Roll(dropChances, drop => drop.chance);

    public static void AddWithIndex(List<DropChance> list, List<DropChance> chances, int index)
    {
        foreach (var chance in chances)
        {
            chance.index = index;
            list.Add(chance);
        }
    }

    public int GetRandomAmount() => RandomUtils.Roll(amount_of_items_chances, amount => amount.chance)?.amount ?? 0;

    /// <summary>The drops of one roll. The guaranteed ones come first and count towards the number of drops.</summary>
    public List<DropChance> Roll(LaManoDeDios mano)
    {
        List<DropChance> drops = [];
        Roll(mano, drops, []);
        return drops;
    }

    /// <summary>The same roll into lists that the caller keeps, for the rolls of every kill.</summary>
    /// <param name="drops">Receives the drops; cleared first.</param>
    /// <param name="pool">Room to work in; cleared first.</param>
    public void Roll(LaManoDeDios mano, List<DropChance> drops, List<DropChance> pool)
    {
        drops.Clear();
        pool.Clear();
        AddWithIndex(pool, drop_chances, NoGroup);
        for (var index = 0; index < guaranteed_drops.Count; index++)
        {
            var group = guaranteed_drops[index];
            if (mano.Roll(name, index, group.rolls_for_guaranteed_drop) && GetDrop(group.drop_chances) is { } guaranteed)
            {
                drops.Add(guaranteed);
            }
            else
            {
                AddWithIndex(pool, group.drop_chances, index);
            }
        }

        if (drop_chances.Count > 0)
        {
            FillFromPool(drops, pool, mano);
        }
    }

    /// <summary>The share of each rarity among the table's own drops, lowest rarity first. Currencies are left out.</summary>
    public List<DropChance> GetDropChancesForRarities()
    {
        var total = drop_chances.Sum(drop => drop.chance);
        return
        [
            .. drop_chances
                .Where(drop => !drop.IsCurrency)
                .GroupBy(drop => drop.rarity, drop => total > 0 ? drop.chance / total : 0)
                .OrderBy(shares => shares.Key)
                .Select(shares => new DropChance { rarity = shares.Key, chance = shares.Sum() }),
        ];
    }

    public List<GuaranteedDropCounter> GetGuaranteedDropCounters(LaManoDeDios mano) =>
    [
        .. guaranteed_drops.Select((group, index) => new GuaranteedDropCounter(
            group.drop_chances.FirstOrDefault()?.rarity ?? 0,
            mano.GuaranteedRollsUntilDrop(name, index, group.rolls_for_guaranteed_drop))),
    ];

    private void FillFromPool(List<DropChance> drops, List<DropChance> pool, LaManoDeDios mano)
    {
        var count = GetRandomAmount();
        if (no_duplicates && count - drops.Count > pool.Count)
        {
            Debug.LogWarning($"Not enough drop_chances in Loot Table {name} to generate {count} items without duplicates!");
        }

        while (drops.Count < count && GetDrop(pool) is { } drop)
        {
            drops.Add(drop);
            if (drop.index != NoGroup)
            {
                mano.ResetFor(name, drop.index);
            }

            if (no_duplicates)
            {
                pool.Remove(drop);
            }
        }
    }
}
