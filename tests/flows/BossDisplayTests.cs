/*
 * Follows a short run from the fence's warning through the boss fight and back to the normal
 * display, checking labels, bars and music at each stage.
 */
namespace Ostrel.Tests;

public sealed class BossDisplayTests
{
    [Fact]
    public void TheFenceIsAnnouncedAndTheBossTakesOverTheBarAndTheMusicUntilItFalls()
    {
        using var run = new ShortRun();
        var game = run.Game;
        run.Start();

        run.PlayUntil(() => game.IsVisible("Fence"));
        Assert.True(game.Find("Fence")!.ScreenBounds.Contains(game.Find("Ingame/Health")!.ScreenCenter));

        run.PlayUntil(() => game.IsVisible("BossName") && !game.IsVisible("Timer"));
        Assert.Equal(Localization.Get("boss_bear"), game.TextOf("BossName"));
        Assert.False(game.IsVisible("Fence") || game.IsVisible("Portal"));
        Assert.True(AudioController.IsMusicPlaying("bossLoop_0"));

        // The timer returning and the name vanishing mark the end of the fight; the music must
        // have changed back by then.
        run.PlayUntil(() => game.IsVisible("Timer") && !game.IsVisible("BossName") && ShortRun.IsUncovered);
        Assert.True(AudioController.IsMusicPlaying("ingameLoop_0"));
        Assert.Empty(game.Faults);
    }
}
