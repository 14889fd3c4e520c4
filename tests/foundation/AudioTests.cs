/*
 * Plays sounds through AudioController and checks either the samples that the mixer renders or the
 * sources that are playing. The test class is itself the mixer's clip library, so Find decides
 * which names exist and on which side they sound. Listen steps the app and renders in turn,
 * returning stereo frames whose last entry is the state after the given time. Tests that only step
 * the app never ask for samples and look at the sources through Playing instead.
 */
namespace Ostrel.Tests;

/// <summary>Every clip here is a constant level, so that the mixed samples show the volumes directly.</summary>
public sealed class AudioTests : IDisposable, IClipLibrary
{
    private const float Level = 0.5f;

    private readonly TestApp app = TestApp.Create();
    /// <summary>
    /// Goes up when a clip's samples are produced, not when the clip is looked up, so it can stay 0
    /// while sounds play.
    /// </summary>
    private int clipsRendered;

    public AudioTests() => app.App.Mixer.Library = this;

    public void Dispose() => app.Dispose();

    AudioClip? IClipLibrary.Find(string name) => name switch
    {
        "left" => Constant(name, new Vector2(Level, 0)),
        "right" => Constant(name, new Vector2(0, Level)),
        "both" or "collectXPSounds_var1" or "bossDieSounds_var1" or "IngameSoundEffects/enemy_hit_var3" =>
            Constant(name, new(Level)),
        _ => null,
    };

    [Fact]
    public void ACrossFadeTradesOneTrackForTheOther()
    {
        AudioController.PlayMusic("left");
        AssertHeard(Level, 0, Listen(1.5f)[^1]);

        AudioController.CrossFadeMusic("right");
        // Equal halves after 0.6 s fit a linear fade of about 1.2 s, which is over when the next
        // check comes at 1.3 s.
        AssertHeard(Level / 2, Level / 2, Listen(0.6f)[^1]);
        AssertHeard(0, Level, Listen(0.7f)[^1]);
    }

    [Fact]
    public void AJingleSoundsWhileTheMusicDipsAndRecovers()
    {
        AudioController.PlayMusic("left");
        AudioController.PlayJingleWithMusicDucked("right");

        AssertHeard(0, Level, Listen(0.55f)[^1]);
        // By now 1.25 s have passed, so the jingle's one-second clip has ended and the music must
        // be back at full level.
        AssertHeard(Level, 0, Listen(0.7f)[^1]);
    }

    [Fact]
    public void TheMuteSilencesEverythingAndLosesToAnUnmuteInTheSameFrame()
    {
        AudioController.PlayMusic("left");
        // Panned fully right, the effect has one side to itself and the music the other, so each
        // volume can be read separately.
        AudioController.PlaySoundEffect("both", pan: 1, loop: true);
        AudioController.LinearEffectsVolume = 0.5f;
        AudioController.RequestMute();
        AssertHeard(0, 0, Listen(0.1f)[^1]);

        // The unmute is requested first on purpose: it must win by rule and not by being the last
        // call.
        AudioController.RequestUnmute();
        AudioController.RequestMute();
        AssertHeard(Level, Level / 2, Listen(0.1f)[^1]);
    }

    [Fact]
    public void AFullPoolDropsEffectsButNotDeathCriesAndStaysWithinFullScale()
    {
        var channels = Enumerable.Range(0, 17).Select(_ => AudioController.PlaySoundEffect("both")).ToArray();
        AudioController.PlayDieSound(8);

        // The pool has 16 channels, numbered 0 to 15, and the seventeenth request gets -1.
        Assert.Equal([.. Enumerable.Range(0, 16), -1], channels);
        Assert.Single(Playing("bossDieSounds_var1"));
        // Sixteen effects at 0.5 would add up to 8, so the mix has to be held down to 1.
        Assert.All(Listen(0.2f), frame => Assert.InRange(frame.X, Level, 1));
    }

    [Fact]
    public void PitchSetsTheSpeedAndAStopDoesNotClick()
    {
        AudioController.PlaySoundEffect("left", pitch: 2);
        var channel = AudioController.PlaySoundEffect("right");
        var heard = Listen(0.6f);
        // At double pitch the one-second clip lasts half a second, so half of SampleRate's frames
        // carry sound.
        Assert.Equal(Mixer.SampleRate / 2, heard.Count(frame => frame.X > 0));

        AudioController.StopSound(channel);
        // The last frame before the stop is put in front, so that the step into the first frame
        // after it is measured too. A hard cut would show a jump of 0.5.
        heard = [heard[^1], .. Listen(0.1f)];
        AssertHeard(0, 0, heard[^1]);
        Assert.True(heard.Zip(heard.Skip(1), Vector2.Distance).Max() < 0.01f);
    }

    [Fact]
    public void ATapHearsItsOwnGroupAloneAndLeavesTheWholeAsItWas()
    {
        AudioController.GetInstance();
        var mixer = app.App.Mixer;
        var music = mixer.Tap(mixer.FindGroup("Music")!);
        var effects = mixer.Tap(mixer.FindGroup("SoundEffects")!);
        AudioController.PlayMusic("left");
        AudioController.PlaySoundEffect("right");
        AudioController.LinearMusicVolume = 0.5f;

        AssertHeard(Level / 2, Level, Listen(0.1f)[^1]);
        // Tapped samples alternate left and right, so the last two form the last frame.
        AssertHeard(Level / 2, 0, new Vector2(music.Samples[^2], music.Samples[^1]));
        AssertHeard(0, Level, new Vector2(effects.Samples[^2], effects.Samples[^1]));
        Assert.Equal(music.Samples.Count, effects.Samples.Count);
    }

    [Fact]
    public void WithoutAListenerSourcesStillEndAndNoSamplesAreMade()
    {
        AudioController.PlayMusic("left");
        AudioController.PlaySoundEffect("both");
        app.Run(1.25f);

        Assert.Empty(Playing("both"));
        // The looping one-second track is 0.25 s into its second round, while the effect, which
        // does not loop, has ended.
        Assert.Equal(0.25f, AudioController.GetMusicProgress(), 0.02f);
        Assert.Equal(0, clipsRendered);
    }

    [Fact]
    public void ARequestedEffectSoundsOncePerFrameAndBadRequestsAreSkipped()
    {
        const string clip = "IngameSoundEffects/enemy_hit_var3";
        var hit = new SoundRequest((int)Definitions.SFX.enemy_hit);
        AudioController.GetInstance();
        AudioController.soundRequests.AddRange([new(-1), new(77), new((int)Definitions.SFX.chest_food), hit, hit]);
        app.Step();
        Assert.Single(Playing(clip));

        // The delayed request takes this frame's one place for the clip, and the plain one after
        // it is dropped. At 0.4 s only the earlier hit rings; at 0.6 s the delayed one has joined
        // it.
        AudioController.soundRequests.AddRange([hit with { Delay = 0.5f }, hit]);
        app.Run(0.4f);
        Assert.Single(Playing(clip));
        app.Run(0.2f);
        Assert.Equal(2, Playing(clip).Count());
    }

    [Fact]
    public void CollectSoundsGetQuieterWhileOthersRing()
    {
        for (var i = 0; i < 4; i++)
        {
            AudioController.PlayCollectXPSound();
        }

        // Each new sound starts at three quarters of the one before: 1, 0.75, 0.75 × 0.75 =
        // 0.5625, and so on.
        Assert.Equal([1, 0.75f, 0.5625f, 0.421875f], Playing("collectXPSounds_var1").Select(source => source.Volume));
    }

    private static void AssertHeard(float left, float right, Vector2 frame)
    {
        Assert.Equal(left, frame.X, 0.01f);
        Assert.Equal(right, frame.Y, 0.01f);
    }

    private AudioClip Constant(string name, Vector2 frame) => new(name, length: 1, channels: 2, () =>
    {
        clipsRendered++;
        return [.. Enumerable.Range(0, Mixer.SampleRate * 2).Select(i => frame[i % 2])];
    });

    private IEnumerable<AudioSource> Playing(string clip) =>
        app.App.Mixer.Sources.Where(source => source.IsPlaying && source.Clip?.Name == clip);

    private List<Vector2> Listen(float seconds)
    {
        // The stream starts at its first reading, which must come before the clock moves on.
        app.App.Mixer.Render([]);
        List<Vector2> heard = [];
        // Holds a sixtieth of a second for two channels. Whole buffers are added, so the result
        // can run slightly past the requested time.
        var buffer = new float[Mixer.SampleRate / 60 * 2];
        while (heard.Count < seconds * Mixer.SampleRate)
        {
            app.Step();
            app.App.Mixer.Render(buffer);
            heard.AddRange(buffer.Chunk(2).Select(pair => new Vector2(pair)));
        }

        return heard;
    }
}
