namespace Ostrel;

// The player's balances as the rest of the game sees them. The inventory holds the true amounts; the observable mirrors
// follow only when they are told to, so that a screen can hold a counter back until its flying icons have landed.
public sealed partial class GameController : MonoSingleton<GameController>
{
    private sealed class WalletState
    {
        public readonly ReactiveProperty<int> Gold = new();
        public readonly ReactiveProperty<int> Gems = new();
        public readonly ReactiveProperty<int> Energy = new();
        public readonly ReactiveProperty<int> Keys = new();
        public readonly ReactiveProperty<int> MaterialKeys = new();
        public readonly ReactiveProperty<int> ZyphelSpawns = new();
        public readonly ReactiveProperty<int> MetaXP = new();
        public readonly ReactiveProperty<int> MetaXPLevel = new(1);
        public readonly ReactiveProperty<float> MetaXPProgress = new();
        public readonly ReactiveProperty<float> XPProgress = new();
        public readonly ReactiveProperty<int> EnergyRefillTime = new();
        public readonly Dictionary<Definitions.SlotCategory, ReactiveProperty<int>> SlotParts = [];
        public readonly SerialDisposable EnergyCountdown = new();
        public Inventory Inventory = new();
        public int MetaXPLevelCap;
        public int[] MetaXPMax = [];
    }

    /// <summary>The player's inventory; an empty one until start-up has loaded it.</summary>
    public static ref Inventory Inventory => ref Wallet.Inventory;

    public static ReactiveProperty<int> Gold => Wallet.Gold;
    public static ReactiveProperty<int> Gems => Wallet.Gems;
    public static ReactiveProperty<int> Keys => Wallet.Keys;
    public static ReactiveProperty<int> MaterialKeys => Wallet.MaterialKeys;
    public static ReactiveProperty<int> ZyphelSpawns => Wallet.ZyphelSpawns;
    public static Dictionary<Definitions.SlotCategory, ReactiveProperty<int>> SlotParts => Wallet.SlotParts;

    private static WalletState Wallet => Singleton<WalletState>.Instance;

    /// <summary>Fills the mirrors and sets the energy timer going. Needs the inventory and the level thresholds.</summary>
    public static void SetupCurrencies()
    {
        foreach (var category in Enum.GetValues<Definitions.SlotCategory>())
        {
            var parts = Economy.PartsCurrency(category.ToString().ToLowerInvariant());
            SlotParts[category] = new ReactiveProperty<int>(Inventory.GetBalance(parts));
        }

        // Refreshing the energy mirror may start a timer, which must not be taken for one left over from the last exit.
        var hadEnergyTimer = HasStoredEnergyTimer;
        foreach (var currency in Definitions.PermanentCurrencies)
        {
            UpdateCurrency(currency);
        }

        if (hadEnergyTimer)
        {
            CatchUpEnergy();
        }
        else
        {
            ChangeFunds(Definitions.CURRENCY_ENERGY, 0);
        }

        Store.GrantUnclaimedPurchasesWith(GrantUnclaimedGemPack);
    }

    public static void ChangeFunds(string currency, int delta, bool saveInventory = true, bool updateCurrency = true)
    {
        Inventory.ChangeFunds(currency, delta);
        if (updateCurrency)
        {
            UpdateCurrency(currency);
        }

        if (saveInventory)
        {
            Debug.Log("SAVE INVENTORY");
            SaveInventory();
        }
    }

    /// <summary>Brings a balance's mirror, and whatever depends on it, up to date.</summary>
    public static void UpdateCurrency(string currency)
    {
        var balance = Inventory.GetBalance(currency);
        switch (currency)
        {
            case Definitions.CURRENCY_ENERGY:
                UpdateEnergy(balance);
                break;
            case Definitions.CURRENCY_XP:
                UpdateXPProgress();
                break;
            case Definitions.CURRENCY_META_XP:
                UpdateMetaXP(balance);
                break;
            default:
                MirrorOf(currency)?.Value = balance;
                break;
        }

        if (CurrentGameState.Value == GameState.HOME)
        {
            NotificationController.Refresh();
        }
    }

    /// <summary>To be called after a purchase: counts the spending for the daily quests and refreshes the mirrors.</summary>
    public static void UpdateCurrencies(VirtualPurchase purchase, bool costsOnly = false)
    {
        foreach (var cost in purchase.costs)
        {
            ReportSpending(cost);
            UpdateCurrency(cost.name);
        }

        if (!costsOnly)
        {
            UpdateCurrencies(purchase.rewards);
        }
    }

    public static void UpdateCurrencies(IEnumerable<ResourceAmount> resources)
    {
        foreach (var resource in resources)
        {
            UpdateCurrency(resource.name);
        }
    }

    /// <summary>The mirror of a currency that prices are paid in; null for any other.</summary>
    public static ReactiveProperty<int>? GetCurrencyProperty(string currency) => currency switch
    {
        Definitions.CURRENCY_GEMS => Gems,
        Definitions.CURRENCY_GOLD => Gold,
        Definitions.CURRENCY_ENERGY => Energy,
        Definitions.CURRENCY_KEYS => Keys,
        Definitions.CURRENCY_KEYS_FOR_MATERIALS => MaterialKeys,
        _ => null,
    };

    private static ReactiveProperty<int>? MirrorOf(string currency)
    {
        if (currency.Contains(Definitions.CURRENCY_PARTS_ENDING, StringComparison.Ordinal))
        {
            return SlotParts.GetValueOrDefault(Definitions.GetSlotCategoryFromString(currency));
        }

        return currency == Definitions.CURRENCY_ZYPHEL_SPAWNS ? ZyphelSpawns : GetCurrencyProperty(currency);
    }

    private static void ReportSpending(Cost cost)
    {
        if (cost.name == Definitions.CURRENCY_GOLD)
        {
            QuestController.ReportProgress(QuestController.Requirement.COINS_SPENT, cost.amount);
        }
        else if (cost.name == Definitions.CURRENCY_GEMS)
        {
            QuestController.ReportProgress(QuestController.Requirement.GEMS_SPENT, cost.amount);
        }
    }

    private static void SaveInventory() => Economy.DefaultInstance.SavePlayerInventory(Inventory);
}
