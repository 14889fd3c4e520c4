/*
 * Shows the seven login-reward cards and carries a tap through to the saved claim. OnShown fills
 * the cards from the economy's purchases; a tap goes to CheckForChest, which has Grant give and
 * save the rewards, with a chest's loot rolled first if the day has one. Only then do the
 * on-screen counters follow, from the chest window's callback and from the flying icons that
 * ShowClaim launches. Once the last flight has ended and nothing is unclaimed, the home screen's
 * main view comes back after a delay.
 */
namespace Ostrel;

/// <summary>The seven-day login calendar. Today's reward and any missed one of this cycle can be claimed.</summary>
public sealed class ViewDailyRewards() : DailyView(HomeScreen.View.DAILY_REWARDS, "dailyRewards", "nextRewardIn")
{
    private const int Days = 7;
    private const int ChestCrateIndex = 2;
    private const float CardWidth = 264;
    private const float CardHeight = 330;

    private readonly DailyRewardCard[] dailyRewards =
        [.. Enumerable.Range(1, Days).Select(day => new DailyRewardCard { Name = $"Day{day}" })];
    private IDisposable? seqFade;

    /// <summary>Whether today's login reward or an earlier one of this cycle is still unclaimed.</summary>
    public static bool AreRewardsAvailable() => DataController.HasUnclaimedRewards();

    protected override Element BuildContent()
    {
        // Six cards fill two rows of the three-column grid, and the seventh stands alone beneath
        // it as a wide one.
        dailyRewards[^1].Sized(height: CardHeight).IsWide = true;
        return new Column(24) { new Grid(CardWidth, CardHeight, 24, 3) { Items = dailyRewards[..^1] }, dailyRewards[^1] };
    }

    protected override void OnShown()
    {
        SlideIn(0);
        // A tween left from an earlier showing would write to the same position and alpha as the
        // new one.
        seqFade?.Dispose();
        seqFade = Tween.Play(0, 1, 0.25f, Tween.EaseType.EaseInOutSine).Subscribe(SlideIn);
        var purchases = Economy.DefaultInstance.GetVirtualPurchases()
            .Where(purchase => purchase.name.StartsWith("daily_reward", StringComparison.Ordinal));
        // The place in the filtered list decides the day, so the purchases must come in day order.
        // Take keeps the index within the seven cards.
        foreach (var (index, purchase) in purchases.Take(Days).Index())
        {
            SetCardData(index, purchase);
        }
    }

    private static bool IsChest(ResourceAmount reward) =>
        reward.name.StartsWith("loot_table", StringComparison.OrdinalIgnoreCase);

    /// <summary>Gives the day's rewards and saves them with the claim. The counters are left to catch up later.</summary>
    private static void Grant(int index, VirtualPurchase purchase, LootResult? chest)
    {
        // A chest entry names a loot table, not a currency, so what was rolled from it takes its
        // place.
        foreach (var reward in purchase.rewards.Where(reward => !IsChest(reward)).Concat(chest?.resources ?? []))
        {
            GameController.ChangeFunds(reward.name, reward.amount, saveInventory: false, updateCurrency: false);
        }

        chest?.items.ForEach(GameController.Inventory.AddItem);
        // ChangeFunds was told not to save, so this one write has to follow all the changes.
        Economy.DefaultInstance.SavePlayerInventory(GameController.Inventory);
        DataController.ClaimDailyReward(index);
    }

    /// <summary>
    /// Half way, at t = 0.5, the frame is at y = -50 with alpha 0.5; at 1 it rests at 0, fully
    /// opaque.
    /// </summary>
    private void SlideIn(float t) => (Frame.AnchoredPosition, Frame.Alpha) = (new Vector2(0, 100 * t - 100), t);

    private void SetCardData(int index, VirtualPurchase purchase) => dailyRewards[index].SetData(purchase, _ =>
    {
        AnalyticsController.LogDailyReward(index + 1);
        CheckForChest(index, purchase, () => ShowClaim(index, purchase));
    });

    /// <summary>Grants the day and opens its chest, if it has one. Without its loot table the day stays open.</summary>
    private void CheckForChest(int index, VirtualPurchase purchase, Action granted)
    {
        if (purchase.rewards.Find(IsChest) is not { } chest)
        {
            Grant(index, purchase, null);
            granted();
            return;
        }

        if (Economy.DefaultInstance.GetLootTable(chest.name) is not { } table)
        {
            Debug.LogError("Daily Rewards: Can't find loot table " + chest.name);
            return;
        }

        // Rolled once: the same result is granted and then shown, so the window matches what the
        // player received.
        var loot = Economy.DefaultInstance.GenerateLootFromLootTable(table);
        Grant(index, purchase, loot);
        // ShowClaim, which calls ClaimReward on the card, waits for the window's callback, so the
        // card is switched off here already.
        dailyRewards[index].Interactable = false;
        UIController.ShowModal<CrateResultWindow>(_ =>
        {
            // ShowClaim updates only the purchase's own currencies, so the chest's need their own
            // update.
            GameController.UpdateCurrencies(loot.resources);
            granted();
        }).SetData(loot, ChestCrateIndex, dailyRewards[index], false);
    }

    private void ShowClaim(int index, VirtualPurchase purchase)
    {
        var card = dailyRewards[index];
        card.ClaimReward();
        // Numbered before the chest is filtered out, so each place still matches the reward's
        // position on the card: behind a chest at 0, gold keeps 1.
        var currencies = purchase.rewards.Index().Where(entry => !IsChest(entry.Item)).ToList();
        var flights = currencies.Count;
        // A day with nothing but a chest launches no icons, so no landing would ever run the
        // check.
        if (flights == 0)
        {
            CheckForUnclaimedRewards();
        }

        foreach (var (place, reward) in currencies)
        {
            // The icon count follows the digits: 1000 gives 3, 5000 gives 4, and 1 gives 0, which
            // is raised to 1.
            var icons = Math.Max(1, (int)MathF.Round(MathF.Log10(reward.amount)));
            // Integer division makes the factor grow by row: 0.5 for days 1 to 3, 1 for days 4 to
            // 6, 1.5 for day 7.
            FlyingIconArea.Launch(icons, reward.name, card.GetItemTransform(place), (index / 3 + 1) * 0.5f, () =>
            {
                GameController.UpdateCurrency(reward.name);
                if (--flights == 0)
                {
                    CheckForUnclaimedRewards();
                }
            });
        }
    }

    private void CheckForUnclaimedRewards()
    {
        var hasUnclaimed = DataController.HasUnclaimedRewards();
        Debug.LogError($"UNCLAIMED: {hasUnclaimed}");
        if (!hasUnclaimed)
        {
            Delay.By(1, LeaveIfStillShown).AddTo(this);
        }
    }

    private void LeaveIfStillShown()
    {
        // The player may have left during the delay, and must not be pulled back from another
        // screen.
        if (ActiveInHierarchy)
        {
            Debug.LogError("RESTORE MAIN");
            UIController.HomeScreen.RestoreMainView();
        }
    }
}
