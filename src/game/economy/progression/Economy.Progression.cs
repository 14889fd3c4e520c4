namespace Ostrel;

// The evolve tree. Its buffs are one long chain of purchases that is generated once per player; its perks are configured.
public sealed partial class Economy
{
    public const string PURCHASE_PLAYER_PROGRESSION_BUFF = "purchase_player_progression_buff";
    public const string PLAYER_PROGRESSION_BUFF = "player_progression_buff";
    public const string PURCHASE_PLAYER_PROGRESSION_PERK = "purchase_player_progression_perk";

    private const int FirstBuffLevel = 2;

    public PlayerProgressionBuffs? playerProgressionBuffs;

    /// <summary>The player's chain. The arguments matter only when there is none yet.</summary>
    public IReadOnlyList<VirtualPurchase?> GetPlayerProgressionBuffs(int numLevels, int numBuffsPerLevel, int numBuffs) =>
        (playerProgressionBuffs ?? GeneratePlayerProgressionBuffs(numLevels, numBuffsPerLevel, numBuffs)).purchases;

    public PlayerProgressionBuffs GeneratePlayerProgressionBuffs(int numLevels, int numBuffsPerLevel, int numBuffs)
    {
        var purchases = BuffIndices(numLevels, numBuffsPerLevel, numBuffs)
            .Select((kind, position) => DynamicPlayerProgressionPurchase(position, numBuffsPerLevel, kind));
        return playerProgressionBuffs = new PlayerProgressionBuffs { purchases = [.. purchases] };
    }

    /// <summary>Random buff kinds, of which none repeats within a level or follows itself into the next.</summary>
    public List<int> BuffIndices(int numLevels, int numBuffsPerLevel, int numBuffs)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(numBuffsPerLevel, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(numBuffs, numBuffsPerLevel);

        List<int> chain = [];
        for (var level = 0; level < numLevels; level++)
        {
            var kinds = RandomUtils.Shuffled(Enumerable.Range(0, numBuffs))[..numBuffsPerLevel];
            if (chain is [.., var last] && kinds[0] == last)
            {
                (kinds[0], kinds[1]) = (kinds[1], kinds[0]);
            }

            chain.AddRange(kinds);
        }

        return chain;
    }

    /// <summary>The member of the chain at position <paramref name="counter"/>, which needs the one before it.</summary>
    public VirtualPurchase? DynamicPlayerProgressionPurchase(int counter, int numBuffsPerLevel, int buffIndex)
    {
        if (FindTemplate(PURCHASE_PLAYER_PROGRESSION_BUFF) is not { } template)
        {
            Debug.LogError($"Cannot find VirtualPurchase \"{PURCHASE_PLAYER_PROGRESSION_BUFF}\"");
            return null;
        }

        var level = LevelAt(counter);
        var purchase = new VirtualPurchase
        {
            name = NameAt(counter),
            unique = true,
            save_in_history = true,
            costs = template.ScaleCosts(level - 1),
            rewards = [new ResourceAmount($"{PLAYER_PROGRESSION_BUFF}_{buffIndex}", 1) { level = level }],
            requirements = [Requirement.PlayerLevel(level)],
        };
        if (counter > 0)
        {
            purchase.AddRequirement(new Requirement(Requirement.HAVE_PURCHASED, NameAt(counter - 1)));
        }

        return purchase;

        int LevelAt(int position) => (position / numBuffsPerLevel) + FirstBuffLevel;
        string NameAt(int position) => $"{PURCHASE_PLAYER_PROGRESSION_BUFF}_{LevelAt(position)}_{position % numBuffsPerLevel}";
    }

    public List<VirtualPurchase> GetPlayerProgressionPerks(int numBuffsPerLevel) =>
        config.virtual_purchases.FindAll(purchase =>
            purchase.name.StartsWith(PURCHASE_PLAYER_PROGRESSION_PERK, StringComparison.Ordinal));

    public sealed class PlayerProgressionBuffs
    {
        /// <summary>In chain order. Without a price template the places are empty, and cannot be bought.</summary>
        public List<VirtualPurchase?> purchases = [];

        public bool IsComplete => purchases.Count > 0 && purchases.All(GrantsBuff);

        /// <summary>A stored chain is used for good, so a damaged one must not get past loading.</summary>
        internal static PlayerProgressionBuffs FromJson(string json) =>
            StrictJson.Deserialize<PlayerProgressionBuffs>(json) is { IsComplete: true } chain
                ? chain
                : throw new FormatException("A member of the chain grants no buff.");

        private static bool GrantsBuff(VirtualPurchase? purchase) =>
            purchase is { name: not "", rewards: [var reward] }
            && reward.name.Split($"{PLAYER_PROGRESSION_BUFF}_") is ["", var kind]
            && uint.TryParse(kind, out _);
    }
}
