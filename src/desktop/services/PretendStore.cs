namespace Ostrel.Desktop;

/// <summary>
/// A store that takes no money. Like a real one, it delivers a purchase at every start until the game confirms it.
/// </summary>
internal sealed class PretendStore(App app) : IPurchaseClient, IStoreController
{
    public const string PendingKey = "pending_purchase";

    private static readonly StoreProduct[] Catalogue =
    [
        new("qz_gems_xs", "Pinch of Gems", "80 gems", "$0.99"),
        new("qz_gems_s", "Handful of Gems", "500 gems", "$4.99"),
        new("qz_gems_m", "Pouch of Gems", "1,200 gems", "$9.99"),
        new("qz_gems_l", "Bowl of Gems", "2,500 gems", "$19.99"),
        new("qz_gems_xl", "Chest of Gems", "6,500 gems", "$49.99"),
        new("qz_gems_xxl", "Ship of Gems", "14,000 gems", "$99.99"),
    ];

    private IStoreListener? listener;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    private string Pending
    {
        get => app.Preferences.GetString(PendingKey);
        set
        {
            app.Preferences.SetString(PendingKey, value);
            app.Preferences.Flush();
        }
    }

    public void InitializeServices(Action done) => app.NextFrame(done);

    public void Initialize(IReadOnlyList<string> consumableIds, IStoreListener listener) => app.NextFrame(() =>
    {
        this.listener = listener;
        Products = [.. Catalogue.Where(product => consumableIds.Contains(product.Id))];
        listener.OnInitialized(this);
        if (Pending.Length > 0)
        {
            Deliver(Pending);
        }
    });

    public void InitiatePurchase(string productId)
    {
        if (Products.FirstOrDefault(listed => listed.Id == productId) is not { } product)
        {
            app.NextFrame(() => listener?.OnPurchaseFailed(productId, PurchaseFailureReason.ProductUnavailable));
            return;
        }

        app.Canvas.Add(new PurchaseSheet(product, confirmed =>
        {
            if (confirmed)
            {
                Pending = productId;
                Deliver(productId);
            }
            else
            {
                listener?.OnPurchaseFailed(productId, "The purchase was cancelled.");
            }
        }));
    }

    public void ConfirmPendingPurchase(string productId)
    {
        if (Pending == productId)
        {
            Pending = "";
        }
    }

    private void Deliver(string productId)
    {
        if (listener?.ProcessPurchase(productId) == PurchaseProcessing.Complete)
        {
            ConfirmPendingPurchase(productId);
        }
    }
}
