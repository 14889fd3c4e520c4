/*
 * Pairs each window's id with its type and a factory. All entries come from Of, so the type and
 * the factory cannot disagree. The list is built once, on first use of the class, and creates no
 * window itself; each call of Create makes a new one.
 */
namespace Ostrel;

public sealed record WindowTemplate(string Id, Type Type, Func<UIWindow> Create);

/// <summary>Every window that can be opened, by its id.</summary>
public static class WindowTemplates
{
    /// <summary>
    /// An id is not derived from the class name: InventoryListWindow goes by InventoryItemList.
    /// Renaming a class therefore leaves its id alone.
    /// </summary>
    public static IReadOnlyList<WindowTemplate> All { get; } =
    [
        Of<MessageBox>("MessageBox"),
        Of<SettingsWindow>("Settings"),
        Of<ItemDetailsWindow>("ItemDetails"),
        Of<ItemDowngradeWindow>("ItemDowngrade"),
        Of<RefundsWindow>("Refunds"),
        Of<MergeItemsWindow>("MergeItems"),
        Of<MergeResultsWindow>("MergeResults"),
        Of<InventoryListWindow>("InventoryItemList"),
        Of<ClientOutdatedWindow>("ClientOutdated"),
        Of<UpgradeWindow>("Upgrade"),
        Of<SlotMachineWindow>("SlotMachine"),
        Of<PauseOverviewWindow>("PauseOverview"),
        Of<WaveResultsWindow>("WaveResults"),
        Of<RunResultsWindow>("RunResults"),
        Of<ResurrectionStatsWindow>("ResurrectionStats"),
        Of<ResurrectionCurrencyWindow>("ResurrectionCurrency"),
        Of<LevelUpWindow>("LevelUp"),
        Of<CrateResultWindow>("CrateResult"),
        Of<RatingGiftWindow>("RatingGift"),
        Of<WeaponStatsWindow>("WeaponStats"),
        Of<CreditsWindow>("Credits"),
        Of<RewardsWindow>("Rewards"),
        Of<LuckyTrainWindow>("LuckyTrain"),
        Of<InsufficientCurrencyWindow>("InsufficientCurrency"),
        Of<EnergyShop>("EnergyShop"),
        Of<IngameGemsShop>("IngameGemsShop"),
        Of<DropChancesWindow>("DropChances"),
        Of<BuffPerkConfirmationWindow>("BuffPerkConfirmation"),
    ];

    /// <summary>
    /// The constraint demands a parameterless constructor, so a window gets its data after
    /// creation.
    /// </summary>
    private static WindowTemplate Of<T>(string id)
        where T : UIWindow, new() => new(id, typeof(T), () => new T());
}
