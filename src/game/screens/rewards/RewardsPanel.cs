/*
 * Shows a centred row of rewards and pays them out. SetData must come first: it keeps the amounts
 * and adds one entry for each, so that an index means the same in both lists and chestIndex fits
 * either. Claim rolls the chest, credits and saves, and only then starts the show: the chest's
 * window if there is one, then the check marks and flying icons, and at last the caller's
 * callback.
 */
namespace Ostrel;

/// <summary>A row of rewards, one of which may be a chest, and the claiming of them.</summary>
public sealed class RewardsPanel : Element
{
    private const int NoChest = -1;
    private const int ChestCrateIndex = 2;
    private const float EntrySize = 220;
    private const float Volume = 0.7f;
    private const float FlightSeconds = 0.75f;
    private const float CloseDelay = 1.25f;

    private readonly Element list = new();
    private readonly List<DailyRewardItem> rewardList = [];
    private List<ResourceAmount> resourceAmounts = [];
    private int chestIndex = NoChest;
    /// <summary>
    /// Read only when there is a chest, so it may be null otherwise.
    /// </summary>
    private string? lootTableName;

    public RewardsPanel(float shineSize)
    {
        this.Sized(Showcase.SceneWidth, 390).Hidden();
        Add(new Sunburst(Sunburst.Golden, shineSize));
        Add(new Image("rewards_band") { Fit = ImageFit.Stretch });
        Add(list);
    }

    public void SetData(VirtualPurchase purchase) => SetData(purchase.rewards, NoChest, null);

    /// <param name="chestPosition">Which of the amounts is the chest, or -1.</param>
    public void SetData(List<ResourceAmount> amounts, int chestPosition, string? lootTable)
    {
        AudioController.PlaySoundEffect("sfxShow", Volume);
        (resourceAmounts, chestIndex, lootTableName) = (amounts, chestPosition, lootTable);
        Active = true;

        // From five entries on, the row is simply as large as fits.
        var count = amounts.Count;
        // One or two entries get 1.5, three 1.2 and four 0.9. From five on, the scale shrinks as
        // the count grows (0.78 for five, 0.65 for six), which holds the row at about 998 units.
        var scale = count < 5 ? Math.Min(1.5f, 1.8f - 0.3f * (count - 1)) : 3.9f / count;
        foreach (var (index, amount) in amounts.Index())
        {
            // Counts from the middle of the row, with 36 units between entries before scaling.
            // Three entries at scale 1.2 sit at about -307, 0 and 307.
            var x = (index - (count - 1) / 2f) * (EntrySize + 36) * scale;
            var entry = list.Add(new DailyRewardItem(EntrySize).Named("Reward").Pinned(Anchor.Center, x));
            entry.Scale = new Vector2(scale);
            entry.SetState(DailyRewardCard.DailyRewardState.DEFAULT, index, amount);
            rewardList.Add(entry);
        }
    }

    /// <summary>Credits and saves everything at once; only the counters wait for the chest and the flying icons.</summary>
    /// <param name="wasAlreadyClaimed">Whether the caller has credited the currencies itself.</param>
    /// <param name="callback">Runs when the last icon has had time to land.</param>
    public void Claim(bool wasAlreadyClaimed, Action callback)
    {
        var chest = RollChest();
        var inventory = GameController.Inventory;
        // Items from the chest are added in either case; the flag below concerns currencies only.
        chest?.items.ForEach(inventory.AddItem);
        if (!wasAlreadyClaimed)
        {
            // The chest's own entry stands for the chest and is not a sum to credit, so its place
            // is taken by the currencies rolled from it.
            foreach (var amount in resourceAmounts.Where((_, index) => index != chestIndex).Concat(chest?.resources ?? []))
            {
                inventory.ChangeFunds(amount.name, amount.amount);
            }
        }

        // Saved before any animation starts, so that leaving in the middle of one loses nothing.
        Economy.DefaultInstance.SavePlayerInventory(inventory);
        CheckChest(chest, () => CheckOff(callback));
    }

    private static void AnimateIcons(ResourceAmount amount, Element source)
    {
        // The number of icons grows with the digits, not the amount: 10 or less gives 1, 100 gives
        // 2 and 1000 gives 3.
        var count = (int)Math.Round(Math.Log10(Math.Max(amount.amount, 10)));
        FlyingIconArea.Launch(count, amount.name, source, FlightSeconds, () => GameController.UpdateCurrency(amount.name));
    }

    /// <summary>
    /// Without a chest the callback runs at once. Otherwise it waits for the result of the chest's
    /// window, and the counters of the rolled currencies are updated just before it.
    /// </summary>
    private void CheckChest(LootResult? chest, Action callback)
    {
        if (chest is null)
        {
            callback();
            return;
        }

        UIController.ShowModal<CrateResultWindow>(_ =>
        {
            GameController.UpdateCurrencies(chest.resources);
            callback();
        }).SetData(chest, ChestCrateIndex, rewardList[chestIndex], showEnjoyMessage: false);
    }

    /// <summary>
    /// Null means no chest or an unknown loot table. In the second case the error is logged and the
    /// other rewards are still paid out.
    /// </summary>
    private LootResult? RollChest()
    {
        if (chestIndex == NoChest)
        {
            return null;
        }

        if (Economy.DefaultInstance.GetLootTable(lootTableName) is not { } table)
        {
            Debug.LogError($"Rewards: Can't find loot table {lootTableName}");
            return null;
        }

        return Economy.DefaultInstance.GenerateLootFromLootTable(table);
    }

    private void CheckOff(Action callback)
    {
        foreach (var (index, entry) in rewardList.Index())
        {
            entry.Claim();
            AudioController.PlaySoundEffect("sfxCheck", Volume);
            // The chest sends no icons, as its contents have had a window of their own.
            if (index != chestIndex)
            {
                AnimateIcons(resourceAmounts[index], entry);
            }
        }

        // The delay of 1.25 seconds outlasts the flight of 0.75, which leaves half a second to see
        // the icons arrive before the callback, which may close the window.
        Delay.By(CloseDelay, () =>
        {
            GameController.UpdateCurrency(Definitions.CURRENCY_GOLD);
            callback();
        }).AddTo(this);
    }
}
