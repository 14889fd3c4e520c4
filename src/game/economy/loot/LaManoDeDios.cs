namespace Ostrel;

/// <summary>The player's countdowns to the guaranteed drops, one per loot table and group.</summary>
public sealed class LaManoDeDios
{
    public List<DropCounter> dropCounters = [];

    /// <summary>Counts one roll of a group; true when its guaranteed drop is due.</summary>
    public bool Roll(string lootTableName, int index, int rollsForGuaranteedDrop)
    {
        if (rollsForGuaranteedDrop <= 0)
        {
            return false;
        }

        if (Find(lootTableName, index) is not { } counter)
        {
            counter = new() { loot_table_name = lootTableName, index = index, rolls_until_drop = rollsForGuaranteedDrop };
            dropCounters.Add(counter);
        }

        var isDue = counter.rolls_until_drop <= 1;
        counter.rolls_until_drop = isDue ? rollsForGuaranteedDrop : counter.rolls_until_drop - 1;
        return isDue;
    }

    /// <summary>Starts the group's countdown again.</summary>
    public void ResetFor(string lootTableName, int index)
    {
        for (var position = dropCounters.Count - 1; position >= 0; position--)
        {
            if (dropCounters[position].IsFor(lootTableName, index))
            {
                dropCounters.RemoveAt(position);
            }
        }
    }

    /// <summary>Like <see cref="RollsForGuaranteedDrop"/>, but 0 for a group whose guarantee is switched off.</summary>
    public int GuaranteedRollsUntilDrop(string lootTableName, int index, int rollsForGuaranteedDrop) =>
        rollsForGuaranteedDrop == 0 ? 0 : RollsForGuaranteedDrop(lootTableName, index, rollsForGuaranteedDrop);

    public int RollsForGuaranteedDrop(string lootTableName, int index, int rollsForGuaranteedDrop) =>
        GetDropCounters(lootTableName, index).FirstOrDefault()?.rolls_until_drop ?? rollsForGuaranteedDrop;

    public IEnumerable<DropCounter> GetDropCounters(string lootTableName, int index) =>
        dropCounters.Where(counter => counter.IsFor(lootTableName, index));

    public void Reset() => dropCounters.Clear();

    /// <summary>The first counter of the group. Every kill asks, so this is a plain loop.</summary>
    private DropCounter? Find(string lootTableName, int index)
    {
        foreach (var counter in dropCounters)
        {
            if (counter.IsFor(lootTableName, index))
            {
                return counter;
            }
        }

        return null;
    }

    public LaManoDeDios Copy() => new() { dropCounters = [.. dropCounters.Select(counter => counter with { })] };

    public string ToJson() => Json.Serialize(dropCounters);
}

public sealed record DropCounter
{
    public string loot_table_name = "";

    /// <summary>The position of the guaranteed group in its table.</summary>
    public int index;
    public int rolls_until_drop;

    public bool IsFor(string lootTableName, int groupIndex) => loot_table_name == lootTableName && index == groupIndex;
}
