/*
 * Turns the damage recorded for each id into a card for each weapon group. SetUp adds up the
 * damage by group, with GroupOf crediting helpers to the owned weapon that spawns them, then adds
 * owned weapons that dealt nothing and creates the cards. Each share is measured against the total
 * of all damage except the ghost's and that of ids without a name.
 */
namespace Ostrel;

/// <summary>Which share of the run's damage each weapon dealt, together with its helpers. The ghost is left out.</summary>
public sealed class WeaponStatsWindow : UIWindow
{
    private readonly Column cards = new(Theme.SmallGap);

    public WeaponStatsWindow() => AllowClickOutside = true;

    /// <summary>The button with which a results window opens this one.</summary>
    public static Button CreateButton(Action clicked) =>
        new SquareButton("results_stats", color: null, 132) { Name = "Stats", MinSize = Vector2.Zero, Clicked = clicked };

    protected override Element Build() => new Dialog("resultsDamage") { cards };

    protected override void SetUp()
    {
        base.SetUp();
        var owned = RunItems.Weapons.Items;
        // Keeps the order of insertion, which becomes the order of the cards: groups with damage
        // as they are first met, then the idle weapons.
        OrderedDictionary<string, float> groups = [];
        var total = 0f;
        foreach (var (id, damage) in StatsController.WeaponDamageStats)
        {
            if (IdController.GetName(id) is not { } name || name.Contains("ghost", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            // Counted before the group is known. Damage that finds no group gets no card but still
            // lowers the other shares, which then add up to less than 1.
            total += damage;
            if (GroupOf(name, owned) is { Length: > 0 } group)
            {
                groups[group] = groups.GetValueOrDefault(group) + damage;
            }
        }

        // TryAdd leaves a group that already has damage as it is, so only missing ones enter with
        // 0.
        owned.ForEach(weapon => groups.TryAdd(weapon.unique_group, 0));
        foreach (var (group, damage) in groups)
        {
            var card = new WeaponStatsCard().RisingIn(0.04f * cards.Children.Count);
            // Before any damage is dealt the total is 0, and the check keeps the division from
            // giving NaN.
            cards.Add(card).SetData(group, total > 0 ? damage / total : 0);
        }
    }

    private static string? GroupOf(string weapon, List<InventoryItem> owned)
    {
        var definition = Economy.DefaultInstance.GetItemDefinition(weapon);
        if (definition.unique_group != "" && definition.type != Definitions.TYPE_HELPER_WEAPON)
        {
            return definition.unique_group;
        }

        // Cuts the last underscore and what follows, so "wolf_3" looks for a spawnId that starts
        // with "wolf". A name without an underscore, or with its only one in front, is used whole.
        var stem = weapon.LastIndexOf('_') is > 0 and var end ? weapon[..end] : weapon;
        return owned.Find(item => item.GetProperty("spawnId")?.StartsWith(stem, StringComparison.Ordinal) == true)?.unique_group;
    }
}
