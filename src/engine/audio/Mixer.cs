using System.Runtime.InteropServices;

namespace Ostrel.Engine;

/// <summary>
/// Sources and groups, mixed into one stereo stream. Until somebody listens, sources only count time and no samples are made.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Changes of volume are spread over this many frames.</summary>
    private const int BlockFrames = 256;

    private readonly List<AudioSource> sources = [];
    private readonly List<MixerGroup> groups = [];
    private readonly List<Voice> voices = [];
    private readonly Dictionary<string, AudioClip?> clips = [];
    private readonly Queue<AudioClip> preloads = [];
    private readonly List<MixerTap> taps = [];
    private readonly Limiter limiter = new();
    private bool hasListener;

    /// <summary>Set it before the first clip is asked for. Without one there are no clips.</summary>
    public IClipLibrary? Library { get; set; }

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The clip of this name, the same object until it is released, or null.</summary>
    public AudioClip? FindClip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clips[name] = clip = Library?.Find(name);
        }

        return clip;
    }

    /// <summary>Has the clip's samples made in the background, ahead of its first use, once somebody listens.</summary>
    public void Preload(AudioClip clip) => preloads.Enqueue(clip);

    /// <summary>Lets the clip's samples go once no source holds it. They are loaded again if it is asked for later.</summary>
    public void Release(string name) => clips.Remove(name);

    public MixerGroup AddGroup(string name, string volumeParameter, MixerGroup? parent = null)
    {
        groups.Add(new MixerGroup(name, volumeParameter, parent));
        return groups[^1];
    }

    /// <summary>The first group whose name contains the pattern.</summary>
    public MixerGroup? FindGroup(string pattern) => groups.Find(group => group.Name.Contains(pattern, StringComparison.Ordinal));

    public AudioSource AddSource(string name, MixerGroup? output = null)
    {
        sources.Add(new AudioSource(this, name, output));
        return sources[^1];
    }

    /// <summary>
    /// Records what one group sends to the output from now on. A voice is heard by the first tap of a group that holds it.
    /// </summary>
    public MixerTap Tap(MixerGroup group)
    {
        taps.Add(new MixerTap(group));
        return taps[^1];
    }

    /// <summary>An exposed volume in decibels; 0 for a parameter that no group exposes.</summary>
    public float GetParameter(string name) => GroupExposing(name)?.VolumeDb ?? 0;

    public void SetParameter(string name, float decibels) => GroupExposing(name)?.VolumeDb = decibels;

    /// <summary>Moves every source on by one frame's time.</summary>
    public void Advance(float seconds)
    {
        foreach (var source in sources)
        {
            source.Advance(seconds);
        }
    }

    /// <summary>
    /// Fills the buffer with the stream's next interleaved left and right samples. The first call starts the stream at the
    /// sources' present positions; from then on it must be read at about the pace of the clock.
    /// </summary>
    /// <param name="buffer">Two samples per frame.</param>
    /// <param name="waitForClips">False: a clip whose samples are not made yet starts late instead.</param>
    public void Render(Span<float> buffer, bool waitForClips = true)
    {
        if (!hasListener)
        {
            hasListener = true;
            sources.ForEach(source => source.StartVoice());
        }

        while (!waitForClips && preloads.TryPeek(out var clip) && clip.PollSamples())
        {
            preloads.Dequeue();
        }

        var frames = MemoryMarshal.Cast<float, Vector2>(buffer);
        frames.Clear();
        for (var start = 0; start < frames.Length; start += BlockFrames)
        {
            MixVoices(frames.Slice(start, Math.Min(BlockFrames, frames.Length - start)), waitForClips);
        }

        limiter.Process(frames);
    }

    internal Voice? StartVoice(AudioSource source, AudioClip clip)
    {
        if (!hasListener)
        {
            return null;
        }

        voices.Add(new Voice(source, clip));
        return voices[^1];
    }

    private void MixVoices(Span<Vector2> block, bool waitForClips)
    {
        foreach (var tap in taps)
        {
            tap.Begin(block.Length);
        }

        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var tap = TapOf(voices[i]);
            if (!voices[i].MixInto(tap is null ? block : tap.Block, waitForClips))
            {
                voices.RemoveAt(i);
            }
        }

        foreach (var tap in taps)
        {
            tap.End(block);
        }
    }

    private MixerTap? TapOf(Voice voice)
    {
        foreach (var tap in taps)
        {
            if (voice.Output?.IsWithin(tap.Group) == true)
            {
                return tap;
            }
        }

        return null;
    }

    // A loop and not a predicate, which would be made again for every volume set while a track fades.
    private MixerGroup? GroupExposing(string parameter)
    {
        foreach (var group in groups)
        {
            if (group.VolumeParameter == parameter)
            {
                return group;
            }
        }

        return null;
    }
}
