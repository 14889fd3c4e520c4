/*
 * Receives the purchase client's answers and hands each bought pack to one of three takers, tried
 * in this order: the callback set by PurchaseProduct, the granter named through
 * GrantUnclaimedPurchasesWith, or a queue that waits for that granter. Complete closes a purchase
 * at once, while a queued one stays Pending until it is granted and confirmed. Failures go to the
 * purchase callback alone.
 */
namespace Ostrel;

public sealed partial class Store : IStoreListener
{
    private readonly Queue<string> unclaimedPurchases = [];
    private Action<ProductInfo>? grantUnclaimed;

    /// <summary>
    /// Names who grants the purchases that nobody is waiting for, such as one cut short by the last exit. They stay
    /// unconfirmed until then.
    /// </summary>
    public static void GrantUnclaimedPurchasesWith(Action<ProductInfo> grant)
    {
        var self = GetInstance();
        self.grantUnclaimed = grant;
        // Granting comes before confirming, so a grant that throws leaves its purchase
        // unconfirmed.
        while (self.unclaimedPurchases.TryDequeue(out var id))
        {
            grant(GetProductInfo(id));
            self.controller?.ConfirmPendingPurchase(id);
        }
    }

    public void OnInitialized(IStoreController controller)
    {
        Debug.Log("On Initialized IAP");
        // The controller must be set before the flag is raised, since whoever reacts to the flag
        // reads the products through ReadyController.
        this.controller = controller;
        isInitialized.Value = true;
    }

    public void OnInitializeFailed(StoreInitializationFailure reason)
    {
        Debug.LogError($"OnInitialized failed: {reason}");
        isInitialized.Value = false;
    }

    public void OnInitializeFailed(StoreInitializationFailure reason, string message) =>
        Debug.LogError($"STORE INIT FAILURE: {reason} {message}");

    public PurchaseProcessing ProcessPurchase(string productId)
    {
        if (purchaseCallback is not null)
        {
            purchaseCallback(null, GetProductInfo(productId));
        }
        else if (grantUnclaimed is not null)
        {
            grantUnclaimed(GetProductInfo(productId));
        }
        else
        {
            // With no callback and no granter, "qz_gems_s" waits here; the granter later gets its
            // record with 500 gems.
            unclaimedPurchases.Enqueue(productId);
            return PurchaseProcessing.Pending;
        }

        return PurchaseProcessing.Complete;
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason) =>
        Fail("Purchase failed 1: ", reason.ToString());

    public void OnPurchaseFailed(string productId, string message) => Fail("Purchase failed 2: ", message);

    private void Fail(string logPrefix, string error)
    {
        if (purchaseCallback is { } callback)
        {
            Debug.LogError(logPrefix + error);
            // Cleared before the call, so that a callback which starts another purchase does not
            // lose its new callback.
            purchaseCallback = null;
            callback(error, default);
        }
    }
}
