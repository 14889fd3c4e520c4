/*
 * Feeds single lines to a script runner and checks them against what the driver sees in the same
 * game. The constructor runs before each test and brings a new game into a level, so that both
 * tests begin with the Pause button on screen.
 */
namespace Ostrel.Tests;

/// <summary>What a script's author is told, and when a line lets the next one go on.</summary>
public sealed class ScriptRunnerTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly ScriptRunner runner;

    public ScriptRunnerTests()
    {
        runner = new ScriptRunner(game, TextWriter.Null);
        runner.Run("tap Start");
        runner.Run("until Pause");
    }

    public void Dispose()
    {
        // The runner goes first, as it works on the game.
        runner.Dispose();
        game.Dispose();
    }

    /// <summary>A picture taken straight after the line would otherwise catch the window half-way in.</summary>
    [Fact]
    public void UntilWaitsForTheWindowToStopSlidingAndFading()
    {
        game.Tap("Pause");
        var window = game.Until("PauseOverview", 1);
        // Shows that the window is still fading at this point, so the check after the script line
        // can't pass by itself.
        Assert.NotEqual(1, window.Alpha);

        runner.Run("until PauseOverview");

        Assert.Equal(1, window.Alpha);
        var rest = window.ScreenBounds;
        game.Wait(1);
        // Equal bounds a second later mean that the slide was over too.
        Assert.Equal(rest, window.ScreenBounds);
    }

    [Fact]
    public void AFailedLineShowsTheScreenOfThatMomentAndWhatTheBotTappedThrough()
    {
        var failure = Assert.Throws<DriverException>(() => runner.Run("play UpgradeWindow 40")).Message;

        Assert.Contains("tapped through the windows Upgrade", failure);
        Assert.Contains("The window UpgradeWindow is named Upgrade.", failure);
        Assert.Contains("The screen at that moment:\nCanvas\n", failure.ReplaceLineEndings("\n"));

        failure = Assert.Throws<DriverException>(() => runner.Run("tap Nowhere")).Message;
        Assert.Contains("Can't tap Nowhere: it is hidden.", failure);
        // The indent shows the element as a child of Canvas; line endings are unified so that the
        // match holds on each platform.
        Assert.Contains("  Ingame\n", failure.ReplaceLineEndings("\n"));
    }
}
