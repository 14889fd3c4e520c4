namespace Ostrel.Tests;

/// <summary>A store with one gem pack, in which every purchase succeeds at once.</summary>
public sealed class InstantShop : IPurchaseClient, IStoreController
{
    public IStoreListener? Listener { get; private set; }

    public IReadOnlyList<StoreProduct> Products { get; } = [new("qz_gems_xs", "", "", "")];

    public void InitializeServices(Action done) => done();

    public void Initialize(IReadOnlyList<string> consumableIds, IStoreListener listener) =>
        (Listener = listener).OnInitialized(this);

    public void InitiatePurchase(string productId) => Listener!.ProcessPurchase(productId);

    public void ConfirmPendingPurchase(string productId)
    {
    }
}
