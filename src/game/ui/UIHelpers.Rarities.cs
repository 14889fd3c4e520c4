namespace Ostrel;

// Rarities come from stored items, and a damaged or hand-edited store can hold one that the game has no name for.
public static partial class UIHelpers
{
    /// <summary>The name of a rarity, or of the nearest one that has a name.</summary>
    public static string RarityName(int rarity) => Localization.Get($"rarity_{KnownRarity(rarity)}");

    /// <summary>The colour of a rarity, or of the nearest one that has a colour.</summary>
    public static Color RarityColor(int rarity) => Definitions.RarityColors[KnownRarity(rarity)];

    /// <summary>Holds a rarity within those that have a name and a colour, as the frames do, and logs one outside once.</summary>
    private static int KnownRarity(int rarity)
    {
        var known = Math.Clamp(rarity, 0, Definitions.RarityColors.Length - 1);
        if (known != rarity && Singleton<ReportedRarities>.Instance.Values.Add(rarity))
        {
            Debug.LogError($"AN ITEM HAS THE UNKNOWN RARITY {rarity}, SHOWN AS {known}.");
        }

        return known;
    }

    private sealed class ReportedRarities
    {
        public readonly HashSet<int> Values = [];
    }
}
