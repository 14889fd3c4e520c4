/*
 * Sells gem packs without payment, making the same listener calls that a store would. Initialize
 * keeps the listener and lists the products; InitiatePurchase then shows a PurchaseSheet and, once
 * confirmed, hands the product to the listener. A confirmed purchase sits in a single slot in the
 * preferences until the listener completes it, so an interrupted one is delivered again by the
 * next Initialize.
 */
namespace Ostrel.Desktop;

/// <summary>
/// A store that takes no money. Like a real one, it delivers a purchase at every start until the game confirms it.
/// </summary>
internal sealed class PretendStore(App app) : IPurchaseClient, IStoreController
{
    public const string PendingKey = "pending_purchase";

    private static readonly Dictionary<string, decimal> NominalPrices = new()
    {
        ["qz_gems_xs"] = 0.99m,
        ["qz_gems_s"] = 4.99m,
        ["qz_gems_m"] = 9.99m,
        ["qz_gems_l"] = 19.99m,
        ["qz_gems_xl"] = 49.99m,
        ["qz_gems_xxl"] = 99.99m,
    };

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
        // Ids without a nominal price are dropped here, because Describe looks the price up and
        // would throw. Buying one later fails as ProductUnavailable.
        Products = [.. consumableIds.Where(NominalPrices.ContainsKey).Select(Describe)];
        // The products must be listed by now, and the listener must hold its controller before a
        // leftover purchase reaches it below.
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

        // Said at the time of buying, since the first pack's bonus is gone once it has been bought.
        var granted = Localization.Format("sheetGemAmount", GameController.GemsGrantedFor(GemsIn(productId)));
        app.Canvas.Add(new PurchaseSheet(product with { LocalizedDescription = granted }, confirmed =>
        {
            if (confirmed)
            {
                // Stored before delivery: if the game stops while processing, the id is still
                // there at the next start.
                Pending = productId;
                Deliver(productId);
            }
            else
            {
                listener?.OnPurchaseFailed(productId, Localization.Get("sheetPurchaseCancelled"));
            }
        }));
    }

    public void ConfirmPendingPurchase(string productId)
    {
        // Confirming a different id leaves the pending purchase in place.
        if (Pending == productId)
        {
            Pending = "";
        }
    }

    private static StoreProduct Describe(string id) => new(
        id,
        Localization.Get(id),
        Localization.Format("sheetGemAmount", GemsIn(id)),
        Localization.Format("sheetPrice", NominalPrices[id]));

    private static int GemsIn(string id) => Store.COIN_PRODUCTS.First(row => row.Id == id).Gems;

    private void Deliver(string productId)
    {
        // Any other result, or a missing listener, leaves the purchase pending until it is
        // confirmed.
        if (listener?.ProcessPurchase(productId) == PurchaseProcessing.Complete)
        {
            ConfirmPendingPurchase(productId);
        }
    }
}
