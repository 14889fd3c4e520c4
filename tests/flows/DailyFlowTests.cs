/*
 * Plays the daily rewards and daily quests through the home screen, on top of the helpers in
 * HomeFlow. Days pass by shifting the game's clock, and a restart then shows what was really
 * saved. Balances are taken before a claim and compared afterwards, so a reward that is shown but
 * not stored is noticed.
 */
namespace Ostrel.Tests;

public sealed class DailyFlowTests : HomeFlow
{
    [Fact]
    public void EveryDailyRewardIsKeptEvenIfTheGameIsClosedAtOnce()
    {
        Game.Tap("DailyRewards");
        for (var day = 1; day <= 7; day++)
        {
            var rewards = Economy.DefaultInstance.GetVirtualPurchase($"daily_reward_{day}")!.rewards;
            // Loot table entries are set apart because they turn into other things instead of
            // raising a balance of their own.
            var currencies = rewards.FindAll(reward => !reward.name.StartsWith("loot_table", StringComparison.Ordinal));
            var expected = currencies.ConvertAll(reward => Balance(reward.name) + reward.amount);
            var before = Wealth();
            // The remainder wraps round, so on day 1 this is Day2 and on day 7 it is Day1. Neither
            // may be claimable yet.
            Assert.False(Game.CanTap($"Day{day % 7 + 1}"));
            Game.Tap($"Day{day}");
            // After day 7 the clock stays put, so with the last reward claimed the restart leads
            // to Start and not to the reward window.
            Game.ShiftClock(TimeSpan.FromDays(day < 7 ? 1 : 0));
            Game.Restart();
            Game.Until(day < 7 ? "Day1" : "Start");

            Assert.True(DataController.WasRewardClaimed(day - 1));
            Assert.All(currencies.Zip(expected), pair => Assert.True(Balance(pair.First.name) >= pair.Second));
            // Day 7 alone brings more than its listed currencies, because its chest is opened as
            // well. The line below checks that the chest itself is used up.
            Assert.Equal(day == 7, Wealth() - before > currencies.Sum(reward => reward.amount));
            Assert.Equal(0, Balance("loot_table_daily_chest"));
        }
    }

    [Fact]
    public void TheCounterWaitsForTheIconsAndTheLastClaimLeadsBack()
    {
        var gold = Game.TextOf("Gold");
        Assert.True(Game.IsVisible("DailyRewards/Badge"));
        Game.Tap("DailyRewards");
        Game.Tap("Day1");
        // The reward is already claimed, but the counter keeps its old text until the icons
        // arrive.
        Assert.Equal(gold, Game.TextOf("Gold"));
        Assert.False(Game.CanTap("Day1"));

        Game.Until("Start", 3);
        Assert.Equal(UIHelpers.ToCultureString(Balance("gold")), Game.TextOf("Gold"));
        Assert.NotEqual(gold, Game.TextOf("Gold"));
        Assert.False(Game.IsVisible("DailyRewards/Badge"));
    }

    [Fact]
    public void AQuestIsMarkedExactlyWhenItsLootIsCredited()
    {
        var quest = QuestController.GetCurrentQuests()[1];
        QuestController.ReportProgress(quest, QuestController.GetProgress(quest).Target);
        var before = Wealth();
        Game.Tap("DailyQuests");
        Game.Tap($"{quest}/Claim");
        // Leaving the window without confirming must neither credit the loot nor mark the quest,
        // so it can still be claimed a second later.
        UIController.HideModal();
        Game.Wait(1);
        Assert.True(QuestController.GetProgress(quest).IsClaimable);

        Game.Tap($"{quest}/Claim");
        Game.Tap("Rewards/Claim");
        Game.Restart();
        Game.Until("Day1");
        Game.Tap("TabFight");
        Game.Tap("DailyQuests");
        Game.Until($"{quest}/Claimed", 1);
        Assert.True(Wealth() > before);
    }

    [Fact]
    public void AQuestClaimedYesterdayIsOpenAgainToday()
    {
        for (var day = 0; day < 2; day++)
        {
            // On the second pass this shows that the new day has cleared yesterday's claim.
            Assert.DoesNotContain(QuestController.GetCurrentQuests(), each => QuestController.GetProgress(each).IsClaimed);
            var quest = QuestController.GetCurrentQuests()[1];
            QuestController.ReportProgress(quest, QuestController.GetProgress(quest).Target);
            var before = Wealth();
            Tap("DailyQuests", $"{quest}/Claim", "Rewards/Claim");
            Game.Until($"{quest}/Claimed", 4);

            Game.ShiftClock(TimeSpan.FromDays(1));
            RestartOn("TabFight");
            Assert.True(Wealth() > before);
        }
    }

    [Fact]
    public void AMissedDayCanBeMadeUpAndItsChestGivesItems()
    {
        // A day passes with nothing claimed, so Day1 and Day2 are both open in the same session.
        Game.ShiftClock(TimeSpan.FromDays(1));
        Game.Restart();
        Game.Until("Day1");
        var crate = Economy.DefaultInstance.GetVirtualPurchase("supplycrate_wood_key")!;
        // Day 1 is given the rewards of a crate, so that claiming it opens a chest and adds items
        // to the inventory.
        Economy.DefaultInstance.GetVirtualPurchase("daily_reward_1")!.rewards = crate.rewards;
        var items = Inventory.items.Count;
        Tap("Close", "DailyRewards", "Day1");
        CloseCrate();
        Game.Wait(3);
        Assert.True(Game.IsVisible("Day1/Check"));

        Tap("Day2");
        Game.Until("Start", 3);
        RestartOn("TabFight");
        // Both claims are made, so the badge is gone, and the two new items have survived the
        // restart.
        Assert.Equal((items + 2, false), (Inventory.items.Count, Game.IsVisible("DailyRewards/Badge")));
    }
}
