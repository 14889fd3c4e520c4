/*
 * Connects the game to a store through callbacks. Initialize takes the consumable ids and a
 * listener, which is told of success with a controller or of failure with a reason. Purchases
 * start through the controller, and their outcome reaches the listener, since InitiatePurchase
 * returns nothing.
 */
namespace Ostrel.Engine;

public enum StoreInitializationFailure { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

public enum PurchaseFailureReason { PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, UserCancelled, Unknown }

/// <summary>A pending purchase is delivered again at every start until it is confirmed.</summary>
public enum PurchaseProcessing { Complete, Pending }

public sealed record StoreProduct(string Id, string LocalizedTitle, string LocalizedDescription, string LocalizedPrice);

public interface IPurchaseClient
{
    void InitializeServices(Action done);

    void Initialize(IReadOnlyList<string> consumableIds, IStoreListener listener);
}

public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    void InitiatePurchase(string productId);

    void ConfirmPendingPurchase(string productId);
}

public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(StoreInitializationFailure reason);

    void OnInitializeFailed(StoreInitializationFailure reason, string message);

    /// <summary>
    /// After answering Pending, the purchase stays open until ConfirmPendingPurchase is called with
    /// its product id.
    /// </summary>
    PurchaseProcessing ProcessPurchase(string productId);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);

    void OnPurchaseFailed(string productId, string message);
}
