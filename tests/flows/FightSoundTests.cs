namespace Ostrel.Tests;

public sealed class FightSoundTests
{
    [Fact]
    public void ACrowdedFightIsHeardThroughoutAndDoesNotClip()
    {
        using var game = new GameDriver();
        var bot = new Bot(game);
        game.Until("Start");
        Loadout.Top.Give(seed: 1);
        bot.Start(LevelController.LevelCount);
        game.Until("Pause");
        Loadout.MakeHeroHardy();
        Assert.True(bot.PlayUntil(() => EnemyController.AliveEnemiesCount >= 200));

        var buffer = new float[2 * (int)(Mixer.SampleRate * GameDriver.FrameTime)];
        var peaks = new float[20];
        for (var frame = 0; frame < peaks.Length * 60; frame++)
        {
            bot.Step();
            game.App.Mixer.Render(buffer);
            peaks[frame / 60] = Math.Max(peaks[frame / 60], buffer.Max(MathF.Abs));
        }

        Assert.All(peaks, peak => Assert.InRange(peak, 0.05f, 0.98f));
    }
}
