/*
 * Checks how daily quests are chosen, how their targets and rewards are worked out, and how
 * progress is kept through restarts and day changes. Quest definitions are set before Start, and
 * progress goes through the static QuestController. The day tests rely on a game clock that starts
 * around noon: 11 hours later it is still the same day, 12 hours later it is the next.
 */
using static Ostrel.QuestController.Requirement;
using static Ostrel.Tests.EconomyFixture;

namespace Ostrel.Tests;

public sealed class QuestTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Two of the four quests are fixed, so asking for two leaves no room for others, and asking
    /// for eight gives just the four that exist.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(8, 4)]
    public void FixedQuestsComeFirstAndTheRestIsDrawn(int wanted, int drawn)
    {
        game.Globals["daily_quests_count"] = $"{wanted}";
        game.Quests = """
            {'requirement':'coins_spent'}, {'requirement':'runs_started','isFixed':true}, {'requirement':'GEMS_SPENT'},
            {'requirement':'all_quests_completed','isFixed':true}
            """;
        game.Start();

        var quests = QuestController.GetCurrentQuests();
        Assert.Equal([RUNS_STARTED, ALL_QUESTS_COMPLETED], quests[..2]);
        // The quest for completing all others doesn't count itself, so its target is one less than
        // the number of quests.
        Assert.Equal((drawn, drawn - 1), (quests.Count, QuestController.GetProgress(ALL_QUESTS_COMPLETED).Target));
    }

    [Fact]
    public void OnlyNamesAreRequirements()
    {
        // Enum parsing in .NET accepts numbers and comma-separated lists, so these two texts would
        // pass unless they are refused explicitly.
        game.Quests = "{'requirement':'1'}, {'requirement':'chests_opened,videos_watched'}";
        game.Start();

        Assert.Empty(QuestController.GetCurrentQuests());
        Assert.Equal(2, game.Errors.Count(error => error.StartsWith("INVALID QUEST REQUIREMENT: ")));
    }

    /// <summary>
    /// Equal bounds leave nothing to chance. The value 25 is 2.5 steps of ten and goes to 2, while
    /// 35 is 3.5 steps and goes to 4.
    /// </summary>
    [Theory]
    [InlineData(25, 20)]
    [InlineData(35, 40)]
    public void TargetsRoundHalvesToEven(int value, int target) =>
        Assert.Equal(target, new QuestController.QuestConfig { minValue = value, maxValue = value, roundTo = 10 }.DrawTarget());

    /// <summary>
    /// The targets lie at 0.25, 0.5 and 0.75 of the way from 50 to 150. The last one is past the
    /// maximum and must stay on the last table.
    /// </summary>
    [Theory]
    [InlineData(75, "a")]
    [InlineData(100, "b")]
    [InlineData(125, "c")]
    [InlineData(200, "c")]
    public void RewardGrowsWithTheTarget(int target, string table)
    {
        var config = new QuestController.QuestConfig { minValue = 50, maxValue = 150, lootTables = ["a", "b", "c"] };

        Assert.Equal(table, config.LootTableFor(target));
    }

    [Fact]
    public void QuestCompletedInARunCountsOnceAndLastsForTheDay()
    {
        game.Quests = """
            {'requirement':'enemies_killed','isFixed':true,'minValue':20,'maxValue':20,'lootTables':['box']},
            {'requirement':'runs_started','isFixed':true,'minValue':1,'maxValue':1}, {'requirement':'all_quests_completed'}
            """;
        game.Start();
        QuestController.ReportProgress(ENEMIES_KILLED, 18);
        Assert.False(QuestController.AreOpenQuestsAvailable());
        QuestController.ReportProgress(ENEMIES_KILLED, 5);

        game.Restart();
        QuestController.ReportProgress(ENEMIES_KILLED, 5);
        // The 5 kills after the restart come on top of a finished quest and must not count it
        // again. The target is 2 because three quests are active.
        Assert.Equal(new(1, 2), QuestController.GetProgress(ALL_QUESTS_COMPLETED));
        Assert.True(QuestController.AreOpenQuestsAvailable());
        Assert.Equal("box", QuestController.GetLootTable(ENEMIES_KILLED));
        QuestController.ClaimReward(ENEMIES_KILLED);

        game.Restart(TimeSpan.FromHours(11));
        Assert.False(QuestController.AreOpenQuestsAvailable());
        var stored = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(PersistenceManager.Get("qz_dq")));
        Assert.StartsWith(Quoted("{'LastQuestDay':"), stored);
        // Compares the saved text itself, so renaming or reordering these fields, or renumbering
        // the requirement, fails here. Progress stops at the target: 18 + 5 is stored as 20.
        Assert.Contains(Quoted("'Progress':[{'Requirement':4,'Progress':{'x':20,'y':20,'z':1}},"), stored);
        Assert.Equal(Time.Now.Date, new DateTime(Json.Deserialize<SaveQuests>(stored).LastQuestDay).Date);

        game.Restart(TimeSpan.FromHours(1));
        Assert.Equal(new(0, 20), QuestController.GetProgress(ENEMIES_KILLED));
    }

    [Fact]
    public void QuestsSavedAfterMidnightGiveWayToNewOnesAtTheNextStart()
    {
        game.Quests = "{'requirement':'runs_started','isFixed':true,'minValue':5,'maxValue':5}";
        game.Start();
        QuestController.ReportProgress(RUNS_STARTED, 1);
        game.Host.App.Clock.Now += TimeSpan.FromHours(13);
        // The running game keeps its quests past midnight and goes on counting.
        QuestController.ReportProgress(RUNS_STARTED, 1);
        Assert.Equal(2, QuestController.GetProgress(RUNS_STARTED).Progress);

        game.Restart();
        // The last save was made on the new day, but the quests belong to the day before. The
        // saved day must therefore be that of the quests, or they would be kept here.
        Assert.Equal(0, QuestController.GetProgress(RUNS_STARTED).Progress);
        QuestController.ReportProgress(RUNS_STARTED, 1);

        game.Restart(TimeSpan.FromHours(10));
        Assert.Equal(1, QuestController.GetProgress(RUNS_STARTED).Progress);
    }
}
