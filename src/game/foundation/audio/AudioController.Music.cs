namespace Ostrel;

public sealed partial class AudioController
{
    /// <summary>Linear volume per second.</summary>
    private const float FadeSpeed = 0.8f;
    private const float DuckLengthFactor = 1.1f;

    private readonly AudioSource[] musicTracks = new AudioSource[NUM_MUSIC_TRACKS];
    private int activeMusicTrack;

    private static ref int ActiveChannel => ref GetInstance().activeMusicTrack;

    private static AudioSource ActiveTrack => GetInstance().musicTracks[ActiveChannel];

    public static void SetMusicChannelVolume(int channel, float volume) => SetLinear(MusicChannel(channel), volume);

    /// <summary>Plays on the active track at full volume. The clip that is already there goes on unless restarted.</summary>
    public static void PlayMusic(string? clip, bool loop = true, bool restart = false, float playbackPos = 0)
    {
        var found = Find(clip);
        if (restart || ActiveTrack.Clip != found)
        {
            ActiveTrack.Play(found, loop, playbackPos);
        }

        SetMusicChannelVolume(ActiveChannel, 1);
    }

    public static void StopMusic() => ActiveTrack.Stop();

    /// <summary>Whether the active track plays this clip; with null, whether it plays any.</summary>
    public static bool IsMusicPlaying(string? clip = null) =>
        ActiveTrack.IsPlaying && (clip is null || ActiveTrack.Clip == Find(clip));

    public static float GetMusicProgress() => ActiveTrack.Time;

    public static void SetMusicProgress(float time) => ActiveTrack.Time = time;

    public static void CrossFadeMusic(string? clip)
    {
        FadeOutMusic();
        FadeInMusic(clip, loop: true);
    }

    /// <summary>Fades the active track in: with the clip from its start, or with whatever it holds when that is null.</summary>
    public static void FadeInMusic(string? clip, bool loop = true)
    {
        SetMusicChannelVolume(ActiveChannel, 0);
        if (clip is not null)
        {
            ActiveTrack.Play(Find(clip), loop);
        }

        GetInstance().StartRoutine(FadeIn(ActiveChannel));
    }

    public static void FadeOutMusic() => FadeOutMusicThenPlay(null);

    /// <summary>
    /// Fades the active track out and makes the other one active. On a silent track the next clip never starts.
    /// </summary>
    public static void FadeOutMusicThenPlay(string? nextClip)
    {
        if (ActiveTrack.IsPlaying)
        {
            GetInstance().StartRoutine(FadeOut(ActiveChannel, nextClip));
        }

        SwitchTrack();
    }

    public static void PlayJingle(string? clip)
    {
        PlayMusic(clip, loop: false, restart: true);
        SwitchTrack();
    }

    /// <summary>Plays the clip once on the idle track while the music dips.</summary>
    public static void PlayJingleWithMusicDucked(string? clip)
    {
        DuckMusic(DuckLengthFactor * GetClipLength(clip));
        var idle = 1 - ActiveChannel;
        SetMusicChannelVolume(idle, 1);
        GetInstance().musicTracks[idle].Play(Find(clip));
    }

    /// <summary>Takes the active track down to silence and back within the given seconds.</summary>
    public static void DuckMusic(float length) => Dip(length, volume => SetMusicChannelVolume(ActiveChannel, volume));

    /// <summary>As <see cref="DuckMusic"/>, for both tracks.</summary>
    public static void BounceMusicVolume(float time)
    {
        var playerVolume = DataController.MusicVolume;
        Dip(time, volume => LinearMusicVolume = volume * playerVolume);
    }

    private static void Dip(float seconds, Action<float> setVolume) =>
        Tween.Execute(-1, 1, seconds, Tween.EaseType.Linear).Subscribe(t => setVolume(MathF.Pow(t, 8)));

    private static void SwitchTrack() => ActiveChannel = 1 - ActiveChannel;

    private static IEnumerable<Wait> FadeIn(int channel)
    {
        var volume = 0f;
        while (volume < 1)
        {
            volume = Math.Min(volume + FadeSpeed * Time.DeltaTime, 1);
            SetMusicChannelVolume(channel, volume);
            yield return Wait.Frame;
        }
    }

    private static IEnumerable<Wait> FadeOut(int channel, string? nextClip)
    {
        var volume = 1f;
        while (volume > 0)
        {
            volume = Math.Max(volume - FadeSpeed * Time.DeltaTime, 0);
            SetMusicChannelVolume(channel, volume);
            yield return Wait.Frame;
        }

        if (nextClip is not null)
        {
            PlayMusic(nextClip, loop: true, restart: true);
        }
    }
}
