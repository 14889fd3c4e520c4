namespace Ostrel;

public sealed partial class Economy
{
    private const string InventoryKey = "inventory";
    private const string DropCountersKey = "la_mano_de_dios";
    private const string PurchaseHistoryKey = "purchase_history";
    private const string ProgressionBuffsKey = "player_progression_buffs";

    public Inventory NewPlayerInventory()
    {
        var inventory = new Inventory();
        inventory.InitializeForNewPlayer(this);
        return inventory;
    }

    /// <summary>Reads the inventory and, along with it, the drop counters, the purchase history and the buff chain.</summary>
    public Inventory LoadPlayerInventory()
    {
        var inventory = StoredEntry.Read(InventoryKey, Inventory.FromJson) ?? NewPlayerInventory();
        laManoDeDios = StoredEntry.Read(DropCountersKey, StrictJson.Deserialize<LaManoDeDios>) ?? laManoDeDios;
        purchaseHistory = StoredEntry.Read(PurchaseHistoryKey, StrictJson.Deserialize<PurchaseHistory>) ?? purchaseHistory;
        purchaseHistory.RemoveExpired();
        playerProgressionBuffs = StoredEntry.Read(ProgressionBuffsKey, PlayerProgressionBuffs.FromJson) ?? playerProgressionBuffs;
        return inventory;
    }

    public void SavePlayerInventory(Inventory inventory)
    {
        PersistenceManager.Set(InventoryKey, inventory.ToJson());
        PersistenceManager.Set(DropCountersKey, Json.Serialize(laManoDeDios));
        PersistenceManager.Set(PurchaseHistoryKey, Json.Serialize(purchaseHistory));

        // A stored chain is never generated again, so one with gaps would stay broken after the configuration is mended.
        var chain = playerProgressionBuffs is { IsComplete: true } ? Json.Serialize(playerProgressionBuffs) : "";
        PersistenceManager.Set(ProgressionBuffsKey, chain);
        PersistenceManager.Save(() => Debug.Log("Inventory saved."));
    }
}
