namespace Ostrel;

/// <summary>Decides which of the home screen's badges are lit, and tells its listeners.</summary>
public sealed class NotificationController : MonoSingleton<NotificationController>
{
    public enum AlertType
    {
        LEVEL_UP,
        PROGRESSION_BUFF,
        PROGRESSION_PERK,
        SHOP_OFFER,
        MERGE,
        DAILY_REWARD,
        DAILY_QUESTS,
        CRATE_KEY,
        WEAPON_LEVEL_UP,
        SURPRISE_BOX,
    }

    private sealed class State
    {
        public readonly List<Action<AlertType, bool>> _alertListeners = [];
        public readonly Dictionary<AlertType, bool> _currentStatus = [];
        public bool _isInitialized;
    }

    private static State S => Singleton<State>.Instance;

    /// <summary>Until this is called, listeners hear nothing and no badge is lit.</summary>
    public static void Initialize()
    {
        S._isInitialized = true;
        Refresh();
    }

    /// <summary>Sends every badge to every listener, changed or not.</summary>
    public static void Refresh()
    {
        if (S._isInitialized)
        {
            RefreshInternal();
        }
    }

    /// <summary>Registers a listener for good, and refreshes so that it hears every badge at once.</summary>
    public static void AddListener(Action<AlertType, bool> listener)
    {
        S._alertListeners.Add(listener);
        Refresh();
    }

    public static void Alert(AlertType type, bool isLit)
    {
        // A listener may register another.
        foreach (var listener in S._alertListeners.ToArray())
        {
            listener(type, isLit);
        }

        S._currentStatus[type] = isLit;
    }

    /// <summary>The badge as of the last refresh, of which <see cref="Initialize"/> makes the first.</summary>
    public static bool GetStatus(AlertType type) => S._currentStatus.GetValueOrDefault(type);

    private static void RefreshInternal()
    {
        var inventory = GameController.Inventory;
        var upgradable = inventory.EquippedItemsList.FindAll(GameController.CanAffordLevelUp);
        Alert(AlertType.LEVEL_UP, upgradable.Count > 0);
        Alert(AlertType.WEAPON_LEVEL_UP, upgradable.Any(item => item.slot == Definitions.SLOT_WEAPON));
        Alert(AlertType.MERGE, inventory.HasMergeableItems);
        Alert(AlertType.PROGRESSION_BUFF, ViewEvolve.AreBuffsAvailable());
        Alert(AlertType.PROGRESSION_PERK, ViewEvolve.AreNewPerksAvailable());

        var (offerAffordable, crateKeyAffordable, surpriseAvailable) = ViewShop.CanBuyAnything();
        Alert(AlertType.SHOP_OFFER, offerAffordable);
        Alert(AlertType.CRATE_KEY, crateKeyAffordable);
        Alert(AlertType.SURPRISE_BOX, surpriseAvailable);
        Alert(AlertType.DAILY_REWARD, ViewDailyRewards.AreRewardsAvailable());
        Alert(AlertType.DAILY_QUESTS, QuestController.AreOpenQuestsAvailable());
    }
}
