namespace Ostrel;

public sealed partial class GameController
{
    private const string sfxPurchaseProduct = "sfxPurchaseProduct";

    public static bool CanAffordLevelUp(InventoryItem item) => Inventory.CanAfford(Inventory.VirtualPurchaseForUpgrade(item));

    /// <summary>If the first cost is an advertisement, shows one and answers whether it was watched.</summary>
    public static void CheckAffordability(VirtualPurchase purchase, Action<bool> callback)
    {
        if (purchase.costs is not [{ IsAd: true }, ..])
        {
            callback(Inventory.CanAfford(purchase));
            return;
        }

        AdController.ShowRewardedAd(purchase.name, watched =>
        {
            if (watched)
            {
                callback(true);
            }
            else
            {
                UIController.ShowAdsUnavailable(_ => callback(false));
            }
        });
    }

    /// <summary>Buys and saves, and answers null if that was refused. The caller refreshes the mirrors.</summary>
    public static void PurchaseProduct(VirtualPurchase purchase, Action<LootResult?> callback) =>
        CheckAffordability(purchase, affordable => callback(affordable ? CompletePurchase(purchase) : null));

    /// <summary>Credits each reward as a balance, free of charge and without an entry in the purchase history.</summary>
    public static void PurchaseVP(VirtualPurchase purchase)
    {
        CreditResources(purchase.rewards);
        SaveInventory();
    }

    /// <summary>Credits the currencies of loot that the caller rolled itself, but not its items.</summary>
    public static void UpdateCurrenciesFromLootResult(LootResult lootResult)
    {
        foreach (var (index, resource) in lootResult.resources.Index())
        {
            ChangeFunds(resource.name, resource.amount, saveInventory: index == lootResult.resources.Count - 1);
        }
    }

    public static void ApplyLootResult(LootResult lootResult)
    {
        CreditResources(lootResult.resources);
        lootResult.items.ForEach(Inventory.AddItem);
        SaveInventory();
    }

    /// <summary>The gems that a pack of this size grants now: the player's first pack ever comes with a bonus.</summary>
    public static int GemsGrantedFor(int packGems)
    {
        var bonus = DataController.HasPurchasedProduct
            ? 0
            : Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_FIRST_PURCHASE_BONUS, 0.2f);
        return (int)MathF.Round(packGems * (1 + bonus));
    }

    /// <summary>Buys a gem pack and answers whether gems were granted. The caller refreshes the gems mirror.</summary>
    public static void PurchaseStoreProduct(Store.ProductInfo product, Action<bool> callback) =>
        Store.PurchaseProduct(product.ProductId, (error, bought) =>
        {
            if (!string.IsNullOrEmpty(error))
            {
                ShowStoreError(error, callback);
                return;
            }

            AudioController.PlaySoundEffect(sfxPurchaseProduct);
            callback(GrantGemPack(bought));
        });

    private static LootResult? CompletePurchase(VirtualPurchase purchase)
    {
        AudioController.PlaySoundEffect(sfxPurchaseProduct);
        var (cost, reward) = (purchase.costs.FirstOrDefault(), purchase.rewards.FirstOrDefault());
        Debug.Log($"PURCHASE PDI3: {Inventory.GetBalance(Definitions.CURRENCY_GOLD)}");
        Debug.Log($"PURCHASE PDI: {cost?.amount} {reward?.amount} {purchase.rewards.Count}");
        var loot = Economy.DefaultInstance.Purchase(purchase, Inventory);
        Debug.Log($"PURCHASE PDI2: {Inventory.GetBalance(Definitions.CURRENCY_GOLD)}");
        SaveInventory();
        return loot;
    }

    private static void CreditResources(List<ResourceAmount> resources) =>
        resources.ForEach(resource => ChangeFunds(resource.name, resource.amount, saveInventory: false));

    private static bool GrantGemPack(Store.ProductInfo bought)
    {
        var pack = Store.GetProducts().FirstOrDefault(product => product.ProductId == bought.ProductId);
        if (string.IsNullOrEmpty(pack.ProductId))
        {
            Debug.LogError("CAN'T FIND PRODUCT ID: " + bought.ProductId);
            return false;
        }

        var isFirst = !DataController.HasPurchasedProduct;
        var currentStage = DataController.GetMaxLevelIndex() + 2;
        AnalyticsController.LogIAP(pack.ProductId, currentStage, DataController.LastPlayedLevel, isFirst);
        ChangeFunds(Definitions.CURRENCY_GEMS, GemsGrantedFor(pack.Amount), updateCurrency: false);
        DataController.HasPurchasedProduct = true;
        QuestController.ReportProgress(QuestController.Requirement.GEM_PACKS_PURCHASED, 1);
        return true;
    }

    /// <summary>No shop is waiting for this pack, so none will refresh the mirror.</summary>
    private static void GrantUnclaimedGemPack(Store.ProductInfo bought)
    {
        GrantGemPack(bought);
        UpdateCurrency(Definitions.CURRENCY_GEMS);
    }

    private static void ShowStoreError(string error, Action<bool> callback) => UIController.ShowMessageBox(
        MessageBox.Type.ERROR, [Localization.Get("OK")], Localization.Format("errorMessage", error), null, _ => callback(false));
}
