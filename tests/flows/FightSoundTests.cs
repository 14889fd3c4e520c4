/*
 * Plays the last level with top equipment until 200 enemies are alive, then records the music and
 * the effects separately while rendering the whole mix. The bot's steps and the rendering
 * alternate, one buffer of sound for each frame, so the sound keeps pace with the fight.
 */
namespace Ostrel.Tests;

public sealed class FightSoundTests
{
    [Fact]
    public void InACrowdedFightTheEffectsCarryOverTheMusicAndNothingClips()
    {
        using var game = new GameDriver();
        var bot = new Bot(game);
        game.Until("Start");
        Loadout.Top.Give(seed: 1);
        bot.Start(LevelController.LevelCount);
        game.Until("Pause");
        Loadout.MakeHeroHardy();
        Assert.True(bot.PlayUntil(() => EnemyController.AliveEnemiesCount >= 200));

        var mixer = game.App.Mixer;
        var music = mixer.Tap(mixer.FindGroup("Music")!);
        var effects = mixer.Tap(mixer.FindGroup("SoundEffects")!);
        // Two values for each sample that one frame's time holds.
        var buffer = new float[2 * (int)(Mixer.SampleRate * GameDriver.FrameTime)];
        var peaks = new float[20];
        // Each peak covers 60 frames: frames 0 to 59 fill peaks[0], and 1200 frames fill all 20.
        for (var frame = 0; frame < peaks.Length * 60; frame++)
        {
            bot.Step();
            mixer.Render(buffer);
            peaks[frame / 60] = Math.Max(peaks[frame / 60], buffer.Max(MathF.Abs));
        }

        var (musicLevel, effectsLevel) = (Level(music.Samples), Level(effects.Samples));
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"music {musicLevel:F1} dB, effects {effectsLevel:F1} dB, loudest second {20 * MathF.Log10(peaks.Max()):F1} dBFS");
        // The lower bound catches a stretch that falls nearly silent, the upper one a mix that
        // comes close to full scale at 1.
        Assert.All(peaks, peak => Assert.InRange(peak, 0.05f, 0.98f));
        Assert.True(effectsLevel >= musicLevel, $"The effects at {effectsLevel:F1} dB are under the music at {musicLevel:F1}.");
    }

    /// <summary>The average power, in decibels of full scale.</summary>
    private static float Level(IReadOnlyList<float> samples) =>
        (float)(10 * Math.Log10(samples.Average(sample => (double)sample * sample)));
}
