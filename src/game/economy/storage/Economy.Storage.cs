namespace Ostrel;

public sealed partial class Economy
{
    internal const string InventoryKey = "inventory";
    internal const string DropCountersKey = "la_mano_de_dios";
    internal const string PurchaseHistoryKey = "purchase_history";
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
        SetAsideUnknownItems(inventory);
        laManoDeDios = StoredEntry.Read(DropCountersKey, StrictJson.Deserialize<LaManoDeDios>) ?? laManoDeDios;
        purchaseHistory = StoredEntry.Read(PurchaseHistoryKey, StrictJson.Deserialize<PurchaseHistory>) ?? purchaseHistory;
        purchaseHistory.RemoveExpired();
        playerProgressionBuffs = StoredEntry.Read(ProgressionBuffsKey, PlayerProgressionBuffs.FromJson) ?? playerProgressionBuffs;
        return inventory;
    }

    /// <summary>
    /// Takes out the items whose kind the configuration no longer has, since they can be neither shown nor upgraded nor
    /// merged. A copy of the stored text keeps them, and the rest of the inventory plays on.
    /// </summary>
    private void SetAsideUnknownItems(Inventory inventory)
    {
        var unknown = inventory.items.FindAll(item => config.ResourceByName(item.name) is not ItemDefinition);
        if (unknown.Count > 0)
        {
            var names = string.Join(", ", unknown.Select(item => item.name).Distinct());
            var reason = new FormatException($"Unknown items: {names}");
            PersistenceManager.KeepUnreadable(InventoryKey, PersistenceManager.Get(InventoryKey), reason);
            unknown.ForEach(inventory.SetAside);
        }
    }

    public void SavePlayerInventory(Inventory inventory)
    {
        // Large inventories take milliseconds to compose, which is done behind the frame from a copy made now.
        PersistenceManager.Set(InventoryKey, inventory.Snapshot());
        PersistenceManager.Set(DropCountersKey, Json.Serialize(laManoDeDios));
        PersistenceManager.Set(PurchaseHistoryKey, Json.Serialize(purchaseHistory));

        // A stored chain is never generated again, so one with gaps would stay broken after the configuration is mended.
        var chain = playerProgressionBuffs is { IsComplete: true } ? Json.Serialize(playerProgressionBuffs) : "";
        PersistenceManager.Set(ProgressionBuffsKey, chain);
        PersistenceManager.Save(() => Debug.Log("Inventory saved."));
    }
}
