/*
 * Searches the game for impossible values: negative balances, numbers that are not finite and
 * texts with unfilled parts. FindFault asks one check after another and stops at the first
 * message, so the picture is drawn and the texts are read only if the balances, the hero and the
 * entities passed. Possessions serves another purpose: it lists what the player owns as text, for
 * comparison before and after a restart.
 */
using System.Text.RegularExpressions;

namespace Ostrel.Tools;

/// <summary>Looks at the running game for values that must never occur.</summary>
internal sealed partial class Inspector(GameDriver game)
{
    private static readonly Query Placed = Query.All.With<Transform2D>();
    private static readonly Query Living = Query.All.With<Lifespan>();

    /// <summary>
    /// Kept between inspections, so that each drawing goes into the same list.
    /// </summary>
    private readonly DrawList picture = new();

    /// <summary>What the player owns, leaving out the energy, which grows with time.</summary>
    public static List<string> Possessions() =>
    [
        .. GameController.Inventory.currencies.Values
            .Where(each => each is { amount: not 0, name: not (Definitions.CURRENCY_ENERGY or Definitions.CURRENCY_XP) })
            .Select(each => $"{each.amount} {each.name}"),
        .. Equipment().CountBy(item => $"{item.name} of rarity {item.rarity}, level {item.level}")
            .Select(each => $"{each.Value} {each.Key}"),
        $"{DataController.GetMaxLevelIndex() + 1} levels won",
    ];

    public static IEnumerable<InventoryItem> Equipment() =>
        GameController.Inventory.items.Where(item => item.type == Definitions.TYPE_EQUIPMENT);

    /// <summary>The first thing that is wrong, or null.</summary>
    public string? FindFault() => FindInBalances() ?? FindInHero() ?? FindInEntities() ?? FindInPicture() ?? FindInTexts();

    /// <summary>
    /// A balance of zero passes. Without a negative one the search gives null, which the pattern
    /// does not match.
    /// </summary>
    private static string? FindInBalances() =>
        GameController.Inventory.currencies.Values.FirstOrDefault(balance => balance.amount < 0) is { } debt
            ? $"negative balance: {debt.amount} {debt.name}"
            : null;

    /// <summary>
    /// One test covers health and position, because a NaN or an infinity in either makes the sum
    /// not finite.
    /// </summary>
    private static string? FindInHero() =>
        float.IsFinite(StatsController.HealthRate.Value + GameController.PlayerPosition.LengthSquared())
            ? null
            : $"NaN in the hero: health {StatsController.HealthRate.Value} at {GameController.PlayerPosition}";

    /// <summary>A missing key, a placeholder that was not filled in, or a number that is none.</summary>
    [GeneratedRegex(@"MISSING|\{\w[^}]*\}|\bNaN\b|∞|Infinity|2.?147.?483.?64")]
    private static partial Regex BrokenText();

    private string? FindInEntities()
    {
        string? fault = null;
        foreach (var entity in game.App.World.Select(Placed))
        {
            var place = entity.Get<Transform2D>();
            // The first fault stays: once it is set, ??= skips the test for the remaining
            // entities, here and in the loop below.
            fault ??= float.IsFinite(place.WorldPosition.LengthSquared() + place.Size) ? null : $"NaN in {entity.Handle}";
        }

        foreach (var entity in game.App.World.Select(Living))
        {
            var life = entity.Get<Lifespan>();
            // Only NaN is a fault here; an infinite lifetime passes.
            fault ??= float.IsNaN(life.HitPoints) || float.IsNaN(life.Lifetime) ? $"NaN in the life of {entity.Handle}" : null;
        }

        return fault;
    }

    private string? FindInPicture()
    {
        game.App.Draw(picture);
        foreach (ref readonly var quad in picture.Quads)
        {
            // Opposite infinities cannot cancel out, as their sum is NaN. Of the texture
            // coordinates only those of corner A are looked at.
            var sum = quad.A.Position + quad.B.Position + quad.C.Position + quad.D.Position + quad.A.Uv;
            if (!float.IsFinite(sum.X + sum.Y))
            {
                return $"NaN in the picture: {quad}";
            }
        }

        return null;
    }

    /// <summary>
    /// Elements are examined one at a time up to the first fault. A label whose text is in order
    /// still goes on to the test of its numbers.
    /// </summary>
    private string? FindInTexts() => game.App.Canvas.VisibleElements().Select(element => element switch
    {
        Label label when BrokenText().IsMatch(label.Text) => $"broken text: \"{label.Text}\"",
        _ when !float.IsFinite(element.Alpha + element.Position.LengthSquared() + element.Scale.LengthSquared()) =>
            $"NaN in {element}",
        _ => null,
    }).FirstOrDefault(fault => fault is not null);
}
