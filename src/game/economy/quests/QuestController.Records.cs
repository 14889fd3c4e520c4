namespace Ostrel;

public sealed partial class QuestController
{
    /// <summary>The kinds of quest. Their numbers are stored.</summary>
    public enum Requirement
    {
        ALL_QUESTS_COMPLETED,
        CHESTS_OPENED,
        VIDEOS_WATCHED,
        RUNS_SURVIVED,
        ENEMIES_KILLED,
        BOSSES_KILLED,
        RUNS_STARTED,
        MATERIALS_COLLECTED,
        COINS_SPENT,
        ITEMS_UPGRADED,
        GEMS_SPENT,
        GEM_PACKS_PURCHASED,
    }

    public sealed class QuestConfig
    {
        /// <summary>The name of a <see cref="Requirement"/> in lower case.</summary>
        public string requirement = "";

        /// <summary>Offered every day rather than drawn.</summary>
        public bool isFixed;
        public int minValue;
        public int maxValue;
        public int roundTo;

        /// <summary>The rewards, from that of the easiest target to that of the hardest.</summary>
        public List<string> lootTables = [];

        internal int DrawTarget()
        {
            var step = Math.Max(roundTo, 1);
            return step * (int)MathF.Round((float)RandomUtils.Between(minValue, maxValue) / step);
        }

        internal string? LootTableFor(int target)
        {
            var difficulty = maxValue == minValue ? 0 : Math.Clamp((float)(target - minValue) / (maxValue - minValue), 0, 1);
            return lootTables.ElementAtOrDefault((int)MathF.Round(difficulty * (lootTables.Count - 1)));
        }
    }

    public sealed class Configs
    {
        public List<QuestConfig> questConfigs = [];
    }
}
