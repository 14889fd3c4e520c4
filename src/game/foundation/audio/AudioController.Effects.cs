/*
 * Plays sound effects on a fixed pool of sources. PlaySoundEffect looks the clip up and hands it
 * to PlayNow, at once or through a routine that waits first, and PlayNow has ChooseChannel find a
 * source. The number returned is an index into the pool, with which callers later stop or adjust
 * the sound. It names the source and not the sound: once the source is reused, the same number
 * reaches the newer clip.
 */
namespace Ostrel;

public sealed partial class AudioController
{
    private const int NoChannel = -1;

    private readonly AudioSource[] sfxTracks = new AudioSource[NUM_SOUND_TRACKS];

    /// <summary>Where the next search for a free source begins.</summary>
    private int activeEffectsTrack;

    /// <summary>
    /// Returns the channel that plays the clip, or -1 when it is delayed, missing or finds no free channel. A forced one takes
    /// a busy channel; a delayed one neither loops nor forces.
    /// </summary>
    public static int PlaySoundEffect(
        string? clip, float volume = 1, float pan = 0, float pitch = 1, float delay = 0,
        bool loop = false, bool forcedPlayback = false)
    {
        var self = GetInstance();
        if (delay <= 0)
        {
            return self.PlayNow(Find(clip), volume, pan, pitch, loop, forcedPlayback);
        }

        // The clip is looked up now but its channel is chosen only after the delay, so there is no
        // number to return yet.
        self.StartRoutine(self.PlayLater(Find(clip), volume, pan, pitch, delay));
        return NoChannel;
    }

    public static void PlaySoundEffectWithMusicDucked(string? clip)
    {
        DuckMusic(DuckLengthFactor * GetClipLength(clip));
        PlaySoundEffect(clip);
    }

    /// <summary>Stops whatever the channel plays now.</summary>
    public static void StopSound(int channel) => Channel(channel)?.Stop();

    public static void SetPitch(int channel, float pitch) => PlayingChannel(channel)?.Pitch = pitch;

    public static void SetVolume(int channel, float volume) => PlayingChannel(channel)?.Volume = volume;

    public static float GetVolume(int channel) => Channel(channel)?.Volume ?? 0;

    private static AudioSource? Channel(int channel) =>
        channel is >= 0 and < NUM_SOUND_TRACKS ? GetInstance().sfxTracks[channel] : null;

    /// <summary>
    /// Keeps pitch and volume changes off a source whose sound has ended.
    /// </summary>
    private static AudioSource? PlayingChannel(int channel) => Channel(channel) is { IsPlaying: true } source ? source : null;

    private IEnumerable<Wait> PlayLater(AudioClip? clip, float volume, float pan, float pitch, float delay)
    {
        yield return Wait.Seconds(delay);
        PlayNow(clip, volume, pan, pitch);
    }

    private int PlayNow(AudioClip? clip, float volume = 1, float pan = 0, float pitch = 1, bool loop = false, bool forced = false)
    {
        var channel = clip is null ? NoChannel : ChooseChannel(forced);
        if (channel != NoChannel)
        {
            var source = sfxTracks[channel];
            source.Play(clip, loop);
            (source.Volume, source.Pan, source.Pitch) = (volume, pan, pitch);
            // The next search starts behind this channel, so the one just used is tried last.
            activeEffectsTrack = (channel + 1) % NUM_SOUND_TRACKS;
        }

        return channel;
    }

    /// <summary>
    /// Tries each channel once, wrapping past the end. With all busy, a forced sound takes a random
    /// one.
    /// </summary>
    private int ChooseChannel(bool forced)
    {
        for (var i = 0; i < NUM_SOUND_TRACKS; i++)
        {
            var channel = (activeEffectsTrack + i) % NUM_SOUND_TRACKS;
            if (!sfxTracks[channel].IsPlaying)
            {
                return channel;
            }
        }

        return forced ? random.Next(NUM_SOUND_TRACKS) : NoChannel;
    }
}
