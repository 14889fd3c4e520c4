namespace Ostrel;

public sealed partial class Economy
{
    /// <summary>
    /// Decides a chest's whole draw in advance and adds the picks to the inventory. They are upgrades of what the hero holds
    /// or, when none is left, some of <paramref name="fallbackItems"/>.
    /// </summary>
    public LuckyTrainResult LuckyTrain(
        Inventory inventory,
        int numPicks,
        int poolSize,
        IEnumerable<ItemDefinition>? fallbackItems = null,
        bool onlyFallbackItems = false)
    {
        List<InventoryItem> picks = [];
        List<InventoryItem> fillers = [];
        for (var step = 0; step < numPicks; step++)
        {
            var size = Stretch(poolSize, numPicks, step).GetOffsetAndLength(poolSize).Length;
            var upgrades = onlyFallbackItems ? [] : ShuffledUpgrades(inventory, picks);
            var offers = upgrades.Length > 0 ? upgrades : RandomUtils.Shuffled(fallbackItems);
            if (GenerateItems(offers.TakeRepeating(size)) is [var pick, .. var others])
            {
                picks.Add(pick);
                fillers.AddRange(others);
            }
        }

        var rest = RandomUtils.Shuffled(fillers.TakeRepeating(poolSize - picks.Count));
        InventoryItem[] pool = numPicks is >= 2 and <= 4 ? SpreadPicks(picks, rest) : [.. picks, .. rest];
        picks.ForEach(inventory.AddItem);
        return new LuckyTrainResult(pool, [.. picks]);
    }

    /// <summary>Each pick heads an equal stretch of the reels.</summary>
    private static InventoryItem[] SpreadPicks(List<InventoryItem> picks, InventoryItem[] rest) =>
        [.. picks.SelectMany((pick, index) => rest[Stretch(rest.Length, picks.Count, index)].Prepend(pick))];

    /// <summary>One of <paramref name="count"/> nearly equal stretches of a list.</summary>
    private static Range Stretch(int length, int count, int index)
    {
        var share = (float)length / count;
        return (int)MathF.Round(share * index)..(int)MathF.Round(share * (index + 1));
    }

    /// <summary>Earlier picks count as held, so that one draw can climb several steps of a chain.</summary>
    private ItemDefinition[] ShuffledUpgrades(Inventory inventory, List<InventoryItem> picks)
    {
        var upgrades = RandomUtils.Shuffled(OfferCandidates(inventory, onlyWeapons: false, onlyUpgrades: true, AnyLevel, picks));
        PreferEvolvedItems(upgrades, 1);
        return upgrades;
    }
}
