namespace Ostrel;

/// <summary>
/// All sound of the game: the mixer's volumes, two music tracks and a pool of effect sources. Clips go by name.
/// </summary>
public sealed partial class AudioController : MonoSingleton<AudioController>
{
    public const int NUM_MUSIC_TRACKS = 2;
    public const int NUM_SOUND_TRACKS = 16;

    private const string MasterVolume = "MasterVolume";
    private const string MusicVolume = "MusicVolume";
    private const string SfxVolume = "SfxVolume";

    // Named once, since a fading or ducked track sets its volume every frame.
    private static readonly string[] MusicChannels = [.. Enumerable.Range(0, NUM_MUSIC_TRACKS).Select(i => $"MusicChannel{i}")];

    private readonly HashSet<string> reportedMissing = [];

    /// <summary>Sound draws from its own source, so that adding a clip never changes how a seeded run plays.</summary>
    private readonly Random random = new(1);

    public static float LinearMusicVolume { get => GetLinear(MusicVolume); set => SetLinear(MusicVolume, value); }

    public static float LinearEffectsVolume { get => GetLinear(SfxVolume); set => SetLinear(SfxVolume, value); }

    private static State S => Singleton<State>.Instance;

    /// <summary>The mixer, with the controller's groups set up on it.</summary>
    private static Mixer ReadyMixer
    {
        get
        {
            GetInstance();
            return App.Current.Mixer;
        }
    }

    public static void MuteMasterVolume(bool mute) => SetLinear(MasterVolume, mute ? 0 : 1);

    /// <summary>Mutes everything at the controller's next step.</summary>
    public static void RequestMute() => S._requestMute = true;

    public static void RequestUnmute() => S._requestUnmute = true;

    /// <summary>Seconds; 0 for a missing clip.</summary>
    public static float GetClipLength(string? clip) => Find(clip)?.Length ?? 0;

    /// <summary>Gets a clip ready in the background, so that it starts on time when it is first played.</summary>
    public static void Preload(string clip)
    {
        if (Find(clip) is { } found)
        {
            ReadyMixer.Preload(found);
        }
    }

    protected override void Init()
    {
        var mixer = App.Current.Mixer;
        AddGroups(mixer);
        SetupChannels(mixer);
        PreloadIngameSounds();
    }

    protected override void Tick()
    {
        if (S._requestMute || S._requestUnmute)
        {
            MuteMasterVolume(!S._requestUnmute);
            S._requestMute = S._requestUnmute = false;
        }

        PlayRequestedSounds();
    }

    private static void AddGroups(Mixer mixer)
    {
        var master = mixer.AddGroup("Master", MasterVolume);
        var music = mixer.AddGroup("Music", MusicVolume, master);
        for (var i = 0; i < NUM_MUSIC_TRACKS; i++)
        {
            mixer.AddGroup($"Music_{i}", MusicChannel(i), music);
        }

        mixer.AddGroup("SoundEffects", SfxVolume, master);
    }

    private static string MusicChannel(int channel) => MusicChannels[channel];

    private static float GetLinear(string parameter) => Decibels.ToLinear(ReadyMixer.GetParameter(parameter));

    private static void SetLinear(string parameter, float volume) =>
        ReadyMixer.SetParameter(parameter, Decibels.FromLinear(volume));

    private static AudioClip? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var clip = App.Current.Mixer.FindClip(name);
        if (clip is null && GetInstance().reportedMissing.Add(name))
        {
            Debug.LogWarning($"SOUND [{name}] NOT FOUND!");
        }

        return clip;
    }

    private void SetupChannels(Mixer mixer)
    {
        for (var i = 0; i < NUM_MUSIC_TRACKS; i++)
        {
            musicTracks[i] = mixer.AddSource($"music_{i}", mixer.FindGroup($"usic_{i}"));
        }

        for (var i = 0; i < NUM_SOUND_TRACKS; i++)
        {
            sfxTracks[i] = mixer.AddSource($"sound_{i}", mixer.FindGroup("SoundEffects"));
        }
    }

    private sealed class State
    {
        public readonly List<SoundRequest> SoundRequests = new(SoundRequestCapacity);
        public bool _requestMute;
        public bool _requestUnmute;
    }
}
