/*
 * Turns a purchase's first reward into a sprite name or a line of text, so a purchase passed in
 * needs at least one reward.
 */
namespace Ostrel;

/// <summary>The pictures and words for what the evolve tree sells.</summary>
public static class TreeRewards
{
    public static string BuffIcon(VirtualPurchase buff) => KindOf(buff) switch
    {
        TreeEnhancement.Type.ATTACK => "tree_attack",
        TreeEnhancement.Type.DAMAGE => "tree_damage",
        TreeEnhancement.Type.HIT_POINTS => "tree_health",
        _ => "tree_speed",
    };

    public static string PerkIcon(VirtualPurchase perk, int level) =>
        Economy.DefaultInstance.GetItemDefinition(perk.rewards[0].name).properties.GetValue(Definitions.PROPERTY_ITEM_IMAGE)
        ?? $"perk_{level}";

    public static string Describe(VirtualPurchase vp)
    {
        var item = Economy.DefaultInstance.GenerateItem(vp.rewards[0].name);
        // Only the first stat is described, so the item needs at least one.
        var stat = item.stats[0];
        return stat.name switch
        {
            "health_bonus" => Localization.Get(stat.name)
                + $" <#00ff00>+{MathF.Round(stat.value * StatsController.currentCharacter.HitPoints)}%",
            "move_speed_increase" => Localization.Get(stat.name),
            _ => UIHelpers.FormatGlobalInsets(UIHelpers.FormatStat(item, addValueIfNotPresent: true)),
        };
    }

    /// <summary>
    /// Reads the part after the last underscore as a member's name or number: x_DAMAGE and x_1 both
    /// give DAMAGE. Other text throws, but an undefined number such as 7 passes and gets the speed
    /// picture.
    /// </summary>
    private static TreeEnhancement.Type KindOf(VirtualPurchase buff) =>
        Enum.Parse<TreeEnhancement.Type>(buff.rewards[0].name.Split('_')[^1]);
}
