/*
 * Rebuilds the list of quest cards whenever the view is shown and runs the claim. A card's button
 * leads to HandleLootTable, which rolls the loot and opens a rewards window. That window gets the
 * call that claims the quest, and the callback given to ShowModal then updates the cards.
 */
namespace Ostrel;

/// <summary>Today's quests, each of which can be claimed once when it is done.</summary>
public sealed class ViewDailyQuests() : DailyView(HomeScreen.View.DAILY_QUESTS, "dailyQuests", "newQuestIn")
{
    private readonly Column itemList = new(Theme.SmallGap);
    private readonly List<DailyQuestCard> questCards = [];

    public void RefreshCards() => questCards.ForEach(card => card.RefreshData());

    protected override Element BuildContent() => new ScrollList(itemList);

    protected override void OnShown()
    {
        UIHelpers.DestroyChildren(itemList);
        questCards.Clear();
        AudioController.PlaySoundEffect("sfxShow");
        foreach (var (index, requirement) in QuestController.GetCurrentQuests().Index())
        {
            questCards.Add(itemList.Add(new DailyQuestCard()));
            questCards[index].SetData(index, requirement, HandleLootTable);
        }
    }

    private void HandleLootTable(QuestController.Requirement requirement, DailyQuestCard card)
    {
        AnalyticsController.LogDailyQuestClaimed(requirement.ToString());
        var economy = Economy.DefaultInstance;
        // Without a loot table no window opens, and the quest stays unclaimed.
        if (QuestController.GetLootTable(requirement) is not { } name || economy.GetLootTable(name) is not { } table)
        {
            return;
        }

        var window = UIController.ShowModal<RewardsWindow>(_ =>
        {
            // The stamp depends on the controller's record, so it comes down only if the window
            // really made the claim.
            if (QuestController.GetProgress(requirement).IsClaimed)
            {
                card.ClaimReward();
            }

            RefreshCards();
        });
        var loot = economy.GenerateLootFromLootTable(table);
        window.SetData(loot, wasAlreadyClaimed: false, () => QuestController.ClaimReward(requirement));
    }
}
