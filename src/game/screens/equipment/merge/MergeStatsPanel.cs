/*
 * Compares an item with its merged version in two rows, level limit and main value, and describes
 * the effect of the new rarity below. MergePreviewPanel passes both items before it raises the
 * preview to the main item's level, and that order keeps the comparison fair.
 */
namespace Ostrel;

/// <summary>What a merge improves: the highest level, the main value and the effect that the new rarity unlocks.</summary>
public sealed class MergeStatsPanel : Column
{
    private readonly Label itemName = new ThemedLabel(TextStyle.Heading) { FontSize = 44, Color = Theme.Gold };
    private readonly Comparison level = new() { Name = "LevelGain" };
    private readonly Comparison property = new() { Name = "ValueGain" };
    private readonly Label description = new ThemedLabel(TextStyle.Small) { Color = Theme.Text, Grow = 1 };

    public MergeStatsPanel()
        : base(gap: 6)
    {
        Items = [itemName, level, property, description];
    }

    /// <summary>Both items are at level 1, so that the comparison shows the rarity alone.</summary>
    public void UpdateDescription(InventoryItem source, InventoryItem target)
    {
        // The cast drops the fraction, so health of 0.6 counts as none and the attack value is
        // compared. The source decides for both sides, which keeps one stat in the row.
        var givesHealth = (int)source.StatValue(Definitions.STAT_HIT_POINTS) > 0;
        var stat = givesHealth ? Definitions.STAT_HIT_POINTS : Definitions.STAT_MAIN_ATTACK_DAMAGE;
        itemName.Text = Localization.Get(source.name);
        level.Show("itemLevelLimit", source.max_level, target.max_level);
        // Shown as whole numbers with the fraction cut off, not rounded: 12.9 appears as 12.
        property.Show(givesHealth ? "baseHP" : "attackAbbr", (int)source.StatValue(stat), (int)target.StatValue(stat));
        // An item without a tier at the new rarity gives null, which leaves the description empty.
        description.Text = ItemRarityEffect.Describe(target, target.rarity) ?? "";
    }

    /// <summary>
    /// One line of the form caption, old value, arrow, new value. The caption takes the spare width
    /// and both values are 110 wide, so the arrows of the two rows line up.
    /// </summary>
    private sealed class Comparison : Row
    {
        private readonly Label caption = new ThemedLabel(TextStyle.Small) { Align = TextAlign.Left, Wrap = false, Grow = 1 };
        private readonly Label before = new ThemedLabel(TextStyle.Value) { Align = TextAlign.Right, Width = 110 };
        private readonly Label after =
            new ThemedLabel(TextStyle.Value) { Align = TextAlign.Left, Width = 110, Color = Theme.Green };

        public Comparison()
            : base(Theme.SmallGap)
        {
            Padding = new Insets(Left: 24);
            Items = [caption, before, new Image("ui_arrow_right", 36), after];
        }

        public void Show(string key, int current, int improved)
        {
            caption.Text = Localization.Get(key);
            before.Text = UIHelpers.ToCultureString(current);
            after.Text = UIHelpers.ToCultureString(improved);
        }
    }
}
