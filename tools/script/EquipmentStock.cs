namespace Ostrel.Tools;

/// <summary>Puts equipment into the running game's inventory, for pictures, tests and measurements.</summary>
public static class EquipmentStock
{
    public static InventoryItem Add(string name, int rarity = 0, int level = 1)
    {
        var item = Economy.DefaultInstance.GenerateItem(name, rarity, level);
        GameController.Inventory.AddItem(item);
        return item;
    }

    /// <summary>Takes each kind of equipment in turn.</summary>
    public static void AddCommonItems(int count)
    {
        var kinds = Economy.DefaultInstance.GetItemDefinitions().Values
            .Where(kind => kind.type == Definitions.TYPE_EQUIPMENT)
            .ToList();
        for (var i = 0; i < count; i++)
        {
            Add(kinds[i % kinds.Count].name);
        }
    }

    /// <summary>Five slots filled, spares of every rarity, and the means for some more levels.</summary>
    public static void AddVeteranKit()
    {
        InventoryItem[] worn =
        [
            Add("gear_hammer", 3, 14), Add("gear_helm_wing", 4, 22), Add("gear_armor_thorn", 2, 9),
            Add("gear_gloves_ember", 1, 20), Add("gear_boots_fur", 0, 4),
        ];
        Array.ForEach(worn, GameController.Inventory.EquipItem);
        Add("gear_sword", 3, 5);
        Add("gear_belt_rune", 2, 3);
        for (var i = 0; i < 3; i++)
        {
            Add("gear_helm_wolf", 1, 1 + i);
        }

        AddCommonItems(19);
        GameController.ChangeFunds(Definitions.CURRENCY_GOLD, 48_500);
        GameController.ChangeFunds(Economy.PartsCurrency(Definitions.SLOT_WEAPON), 64);
        GameController.ChangeFunds(Economy.PartsCurrency(Definitions.SLOT_BOOTS), 12);
    }
}
