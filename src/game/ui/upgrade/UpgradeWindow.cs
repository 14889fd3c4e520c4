/*
 * Builds the level-up or portal offer, deals it onto cards and grants the one that is pressed.
 * SetData takes the saved offer or generates one, records it in CurrentItemIds and deals it with
 * staggered delays; an empty list leads to gold and health instead. A press ends in Choose, which
 * stops the pending offerSteps, runs the card's own grant and closes the window after a pause. The
 * first call must pass isRefresh as false, because a refresh deals onto cards that already exist.
 */
namespace Ostrel;

/// <summary>
/// The choice at a level-up or a completed portal: up to three items, or gold and health when nothing is left to offer.
/// Its result is the gold chosen, or -1.
/// </summary>
public sealed partial class UpgradeWindow : UIWindow
{
    private const int MAX_NUM_UPGRADES = 3;
    private const int FallbackCount = 2;
    /// <summary>
    /// Below this level GenerateOffer asks for weapons only. If NUM_WEAPON_ONLY_UPGRADES were 3,
    /// levels 1 to 3 would give weapons and level 4 the first buffs.
    /// </summary>
    private const int FirstLevelWithBuffs = Definitions.NUM_WEAPON_ONLY_UPGRADES + 1;
    private const int EvolvedItemsPreferred = 10;
    private const float FirstDealDelay = 0.7f;
    private const float RerollsDelay = 1.5f;
    private const float CloseDelay = 0.5f;

    /// <summary>The timers and turns of the open offer, which a choice or the next offer cuts short.</summary>
    private readonly CompositeDisposable offerSteps = [];
    private readonly List<InventoryItemCard> cards = [];
    /// <summary>
    /// Only the gold fallback overwrites this. Items and health are granted directly by their cards
    /// and leave it at -1.
    /// </summary>
    private int result = -1;
    /// <summary>
    /// Set at the press, so IsDecided is already true during CloseDelay. An advertisement that ends
    /// in that time finds the window decided and does not pay for a reroll.
    /// </summary>
    private bool hasChosen;

    public UpgradeWindow() => paidRerolls = CreatePaidRerolls();

    public enum UpgradeType
    {
        PLAYER,
        ZYPHEL_GHOST,
    }

    public UpgradeType upgradeType { get; set; }

    /// <summary>The open offer, for the run save. It is empty when only gold and health are offered.</summary>
    public List<(int Id, int Level)> CurrentItemIds { get; private set; } = [];

    public override bool IsDecided => hasChosen || base.IsDecided;

    private bool IsGhost => upgradeType == UpgradeType.ZYPHEL_GHOST;

    public override int GetResult() => result;

    /// <param name="isRefresh">Whether this offer replaces an earlier one of this window.</param>
    public void SetData(bool isRefresh, UpgradeType type)
    {
        // Must precede GenerateOffer, which reads it through IsGhost to choose the item source.
        upgradeType = type;
        // Clear cancels the timers of the earlier offer but leaves the collection usable, whereas
        // Dispose would cancel whatever is added later.
        offerSteps.Clear();
        // Only null leads to a new offer. A saved list that is empty counts as an offer and brings
        // back gold and health.
        var items = TakeSavedOffer() ?? GenerateOffer();
        CurrentItemIds = [.. items.Select(item => (IdController.GetId(item.name), item.level))];
        if (isRefresh)
        {
            ghostPerkText.Alpha = 0;
            PrepareAnimation(then: () => Deal(items, delay: 0));
        }
        else
        {
            ShowVariant();
            // Two items get two cards, five would get three, and none gets the two fallback cards.
            CreateCards(items.Count > 0 ? Math.Min(items.Count, MAX_NUM_UPGRADES) : FallbackCount);
            Deal(items, FirstDealDelay);
            RefreshSlots(newItem: null);
        }

        offerSteps.Add(Delay.By(RerollsDelay, UpdateRerolls));
    }

    protected override void SetUp()
    {
        base.SetUp();
        AddDisposable(offerSteps);
        RestartGemPrices();
    }

    private static List<InventoryItem>? TakeSavedOffer()
    {
        if (SavegameController.CurrentSavegame is not { } save || !SavegameController.AreUpgradesAvailable)
        {
            return null;
        }

        // Lowered before the items are built, so that a saved offer is used once and a reroll
        // generates new items.
        SavegameController.AreUpgradesAvailable = false;
        return save.Game.UpgradeItems.ConvertAll(
            saved => Economy.DefaultInstance.GenerateItem(IdController.GetName(saved.x)!, rarity: 0, level: saved.y));
    }

    private List<InventoryItem> GenerateOffer() => IsGhost
        ? Economy.DefaultInstance.GenerateZyphelItems(MAX_NUM_UPGRADES)
        : Economy.DefaultInstance.GenerateTransientItems(
            GameController.Inventory,
            MAX_NUM_UPGRADES,
            onlyWeapons: GameController.XPLevel.Value < FirstLevelWithBuffs,
            numEvolvedItemsPreferred: EvolvedItemsPreferred);

    private void Deal(List<InventoryItem> items, float delay)
    {
        if (items.Count == 0)
        {
            DealFallbacks(delay);
            return;
        }

        // Zip stops at the shorter list. The cards turn one after another: on a first deal the
        // third has index 2 and waits 0.7 s plus twice TURN_DELAY.
        foreach (var (index, (card, item)) in cards.Zip(items).Index())
        {
            SetDataInternal(card, item, delay + index * TURN_DELAY);
        }
    }

    private void SetDataInternal(InventoryItemCard card, InventoryItem item, float delay)
    {
        AnalyticsController.LogUpgradeOffered(item.name, item.level);
        card.SetData(item, () => Choose(card, item.name, item.level, () => Take(item)));
        TurnIn(card, delay);
    }

    private void DealFallbacks(float delay)
    {
        // One draw places the health card and the other becomes gold: with healthIndex 1, the
        // first card is gold and the second health.
        var healthIndex = Chance.Range(0, FallbackCount);
        foreach (var (index, card) in cards.Take(FallbackCount).Index())
        {
            SetFallback(card, isGold: index != healthIndex, delay + index * TURN_DELAY);
        }
    }

    private void SetFallback(InventoryItemCard card, bool isGold, float delay)
    {
        var name = isGold ? "FALLBACK_GOLD" : "FALLBACK_HEALTH";
        AnalyticsController.LogUpgradeOffered(name, 0);
        if (isGold)
        {
            var gold = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_UPGRADE_FALLBACK_GOLD_AMOUNT, 0);
            card.SetGold(gold, () => Choose(card, name, 0, () => result = gold));
        }
        else
        {
            var share = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_UPGRADE_FALLBACK_HEALTH_FACTOR, 0f);
            // Worked out when the card is dealt and captured by its action, so the amount shown is
            // the amount granted. Halves go to the even number: a share of 0.25 of 50 health is
            // 12.5 and gives 12.
            var health = (int)MathF.Round(share * StatsController.HealthValue, MidpointRounding.ToEven);
            card.SetHealth(health, () => Choose(card, name, 0, () => StatsController.IncreaseHealth(health)));
        }

        TurnIn(card, delay);
    }

    /// <summary>
    /// Locks the window before granting, so that no second card or button can be used while it
    /// closes. The grant runs before the close is scheduled, which means a gold result is in place
    /// by the time the window goes.
    /// </summary>
    private void Choose(InventoryItemCard chosen, string name, int level, Action grant)
    {
        hasChosen = true;
        offerSteps.Clear();
        cards.ForEach(card => card.Disable());
        SetButtonsInteractable(false);
        AnalyticsController.LogUpgradeSelected(name, level);
        grant();
        Celebrate(chosen);
        SelectAndClose();
    }

    private void SelectAndClose()
    {
        AudioController.PlaySoundEffect("sfxSelectUpgrade");
        // Tied to the window and not to offerSteps, which holds only what a choice should cancel.
        AddDisposable(Delay.By(CloseDelay, Close));
    }

    private void Take(InventoryItem item)
    {
        GameController.Inventory.AddItem(item);
        RefreshSlots(item);
    }

    /// <summary>
    /// Also hands the buffs to StatsController, so it must run after an item is added and not only
    /// when the slots need redrawing. Null marks no item as new.
    /// </summary>
    private void RefreshSlots(InventoryItem? newItem)
    {
        var buffs = RunItems.Buffs;
        weaponSlots.UpdateSlots(RunItems.Weapons, newItem);
        buffSlots.UpdateSlots(buffs, newItem);
        StatsController.SetCurrentBuffs(buffs.Items);
    }
}
