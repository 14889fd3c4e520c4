namespace Ostrel;

public sealed partial class SlotMachineWindow
{
    internal const string UndefinedChestType = "LUCKY TRAIN: UNDEFINED CHEST TYPE";
    private const int PoolSize = 16;



    /// <summary>Draws a chest's prizes into the player's inventory. A chest of an unknown type gives no result.</summary>
    public static LuckyTrainResult? GetLuckyTrainResult(InventoryItem chest) => Draw(chest, goldFillsUp: true);

    /// <param name="goldFillsUp">Whether an upgrade chest gives gold when no upgrade is left.</param>
    internal static LuckyTrainResult? Draw(InventoryItem chest, bool goldFillsUp)
    {
        var type = chest.GetProperty(Definitions.PROPERTY_CHEST_TYPE);
        if (type is not ("UPGRADE" or "GOLD"))
        {
            return null;
        }

        var onlyGold = type == "GOLD";
        var promised = (int)(chest.stats.Find(stat => stat.name == "count")?.value ?? 0);
        var count = Math.Clamp(promised, 0, LuckyTrainWindow.MAX_ITEM_COUNT);
        var fallback = onlyGold || goldFillsUp ? GoldDefinitions() : null;
        return Economy.DefaultInstance.LuckyTrain(GameController.Inventory, count, PoolSize, fallback, onlyGold);
    }

    private static ItemDefinition[] GoldDefinitions() =>
    [
        .. Economy.DefaultInstance.GetItemDefinitions().Values
            .Where(item => item is { type: Definitions.TYPE_CURRENCY, sub_type: Definitions.CURRENCY_GOLD }),
    ];
}
