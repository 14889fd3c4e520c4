/*
 * Checks that tutorials move only forward, that their state survives a restart, and that an older,
 * shorter record can still be read. The state is reached through the static TutorialController and
 * DataController. One test replaces the analytics client after Start with a log that keeps the
 * last parameter of each event.
 */
using static Ostrel.TutorialController;

namespace Ostrel.Tests;

public sealed class TutorialTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachAdvanceIsReportedOnceAndSurvivesARestart()
    {
        game.Start();
        var analytics = new EventLog();
        game.Host.App.Provide<IAnalyticsClient>(analytics);

        ActivateTutorial(Tutorial.CRATE_KEY);
        ActivateTutorial(Tutorial.CRATE_KEY);
        ShowTutorialStep(Tutorial.CRATE_KEY, 2);
        ShowTutorialStep(Tutorial.CRATE_KEY, 1);
        ConfirmTutorial(Tutorial.CONTROLS);
        ConfirmTutorial(Tutorial.CONTROLS);
        ActivateTutorial(Tutorial.CONTROLS);

        Assert.Equal(["TutorialStep_00", "TutorialStep_02", "TutorialStep_02", "CONTROLS"], analytics.LastValues);
        game.Restart();
        Assert.Equal((true, false), (IsTutorialActive(Tutorial.CRATE_KEY), IsTutorialOpen(Tutorial.CONTROLS)));
        // The later call for step 1 must not bring the stored step back down from 2.
        Assert.Equal([0, 0, 2, 0, 0, 0], DataController.TutorialData.Steps);
        Assert.Equal([Tutorial.ITEM_MERGE, Tutorial.ITEM_LEVEL_UP], Enum.GetValues<Tutorial>().Where(t => !CanShowTutorial(t)));
    }

    [Fact]
    public void RecordWithFewerTutorialsStillWorks()
    {
        game.Start();
        // Holds five states and one step, fewer than there are tutorials. Reading or writing the
        // missing entries must not fail, and the tutorial without a state counts as new.
        DataController.TutorialData = ([2, 2, 2, 2, 2], [1]);
        game.Restart();

        ShowTutorialStep(Tutorial.ZYPHEL_PORTAL, 1);

        Assert.Equal([Tutorial.ZYPHEL_PORTAL], Enum.GetValues<Tutorial>().Where(IsTutorialOpen));
    }

    [Fact]
    public void FingerClockRunsFromStartUp()
    {
        game.Start();

        game.Host.Step(30);

        // Thirty steps make half a second at 60 steps a second. The tolerance is slightly more
        // than one step.
        Assert.Equal(0.5f, FingerTimer, 0.02f);
    }

    private sealed class EventLog : IAnalyticsClient
    {
        public List<object> LastValues { get; } = [];

        /// <summary>
        /// Expects at least one parameter, since the last one is read without a check.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => LastValues.Add(parameters[^1].Value);

        public void SetCollectionEnabled(bool enabled)
        {
        }

        public void DeleteData() => LastValues.Clear();
    }
}
