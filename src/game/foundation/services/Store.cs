namespace Ostrel;

/// <summary>Sells the gem packs. It says which pack was bought or why not; granting the gems is the wallet's work.</summary>
public sealed partial class Store : MonoSingleton<Store>
{
    public static readonly TimeSpan COIN_AD_INTERVAL = TimeSpan.FromHours(24);

    public static readonly IReadOnlyList<(string Id, ProductPayment Payment, int Gems)> COIN_PRODUCTS =
    [
        ("qz_gems_xs", ProductPayment.REAL_MONEY, 80),
        ("qz_gems_s", ProductPayment.REAL_MONEY, 500),
        ("qz_gems_m", ProductPayment.REAL_MONEY, 1200),
        ("qz_gems_l", ProductPayment.REAL_MONEY, 2500),
        ("qz_gems_xl", ProductPayment.REAL_MONEY, 6500),
        ("qz_gems_xxl", ProductPayment.REAL_MONEY, 14000),
    ];

    private readonly ReactiveProperty<bool> isInitialized = new();
    private IStoreController? controller;
    private Action<string?, ProductInfo>? purchaseCallback;

    public enum ProductPayment { REWARDED_AD, REAL_MONEY }

    public static ReactiveProperty<bool> IsInitialized => GetInstance().isInitialized;

    private static IStoreController? ReadyController => IsInitialized.Value ? GetInstance().controller : null;

    /// <summary>The packs that are on sale, in catalogue order; none until the store is initialised.</summary>
    public static ProductInfo[] GetProducts() =>
        [.. COIN_PRODUCTS.Select(row => GetProductInfo(row.Id)).Where(info => info.ProductId is not null)];

    /// <summary>The pack with this id, or an empty record.</summary>
    public static ProductInfo GetProductInfo(string id)
    {
        foreach (var (index, row) in COIN_PRODUCTS.Index().Where(entry => entry.Item.Id == id))
        {
            if (row.Payment == ProductPayment.REWARDED_AD)
            {
                return new ProductInfo(index, id, "", Localization.Get("adCoinsDescription"), "", row.Gems);
            }

            if (ReadyController?.Products.FirstOrDefault(product => product.Id == id) is { } listed)
            {
                return new(index, id, listed.LocalizedTitle, listed.LocalizedDescription, listed.LocalizedPrice, row.Gems);
            }
        }

        Debug.Log($"GET PRODUCT INFO WITH ID {id}");
        return default;
    }

    public static bool HasProductAdPayment(string id) =>
        COIN_PRODUCTS.Any(row => row.Id == id && row.Payment == ProductPayment.REWARDED_AD);

    /// <summary>Starts a purchase. The callback gets an error and an empty record, or no error and the pack.</summary>
    public static void PurchaseProduct(string id, Action<string?, ProductInfo> callback)
    {
        if (HasProductAdPayment(id))
        {
            return;
        }

        var self = GetInstance();
        self.purchaseCallback = callback;
        if (ReadyController is { } ready)
        {
            ready.InitiatePurchase(id);
        }
        else
        {
            self.OnPurchaseFailed(id, PurchaseFailureReason.PurchasingUnavailable);
        }
    }

    protected override void Init()
    {
        Debug.Log("Initialize Services");
        var client = App.Current.Service<IPurchaseClient>();
        client.InitializeServices(() =>
        {
            Debug.Log("Initialize Store");
            isInitialized.Value = false;
            var sold = COIN_PRODUCTS.Where(row => row.Payment == ProductPayment.REAL_MONEY);
            client.Initialize([.. sold.Select(row => row.Id)], this);
        });
    }

    /// <summary>A pack as the shop shows it. In an empty record the texts are null.</summary>
    public readonly record struct ProductInfo(
        int Index, string ProductId, string Name, string Description, string LocalizedPrice, int Amount);
}
