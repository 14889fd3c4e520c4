/*
 * Scores each card by Appeal and returns the position of the highest, or 0 for an empty offer.
 */
namespace Ostrel.Tools;

/// <summary>Which card of an offer the bot takes. It knows no weapon from another, so that it favours none.</summary>
internal static class CardChoice
{
    private const int WeaponsWantedEarly = 3;

    public static int Best(List<(int Id, int Level)> offer) =>
        offer.Count == 0 ? 0 : offer.Index().MaxBy(card => Appeal(IdController.GetName(card.Item.Id)!)).Index;

    /// <summary>
    /// A new weapon scores 7 while fewer than three are held, then 3. Upgrades score 3 plus their
    /// level, so level 5 with 8 beats a new weapon. Other cards reach 5 only at level 1 and when
    /// they help a held weapon evolve.
    /// </summary>
    private static int Appeal(string name)
    {
        var card = Economy.DefaultInstance.GetItemDefinition(name);
        if (card.type != Definitions.TYPE_AUXILLIARY_WEAPON)
        {
            return card.level == 1 && LeadsToEvolution(card) ? 5 : card.level > 1 ? 2 : 1;
        }

        return card.level > 1 ? 3 + card.level : GameController.Inventory.WeaponsCount < WeaponsWantedEarly ? 7 : 3;
    }

    private static bool LeadsToEvolution(ItemDefinition buff) => Economy.DefaultInstance.config.inventory_items.Any(evolved =>
        evolved.requirements.Contains(new Requirement(Requirement.HAVE_ITEM_WITH_UNIQUE_GROUP, buff.unique_group))
        && GameController.Inventory.items.Any(held => held.unique_group == evolved.unique_group));
}
