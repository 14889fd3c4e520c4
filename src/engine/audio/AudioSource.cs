namespace Ostrel.Engine;

/// <summary>
/// Plays one clip at a time. What the game sees of it follows the frame clock alone, so it is the same with and without a
/// sound device; the audible side is a <see cref="Voice"/>.
/// </summary>
public sealed class AudioSource
{
    private readonly Mixer mixer;
    private Voice? voice;
    private double time;

    internal AudioSource(Mixer mixer, string name, MixerGroup? output) => (this.mixer, Name, Output) = (mixer, name, output);

    public string Name { get; }

    /// <summary>Null: straight to the output.</summary>
    public MixerGroup? Output { get; }

    /// <summary>The clip last played.</summary>
    public AudioClip? Clip { get; private set; }

    public bool Loop { get; private set; }

    public bool IsPlaying { get; private set; }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The playback speed.</summary>
    public float Pitch { get; set => field = Math.Max(value, 0); } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set => field = Math.Clamp(value, -1, 1); }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => (float)time;
        set
        {
            if (IsPlaying)
            {
                Play(Clip, Loop, value);
            }
        }
    }

    /// <summary>Replaces whatever is playing; a null clip with silence.</summary>
    public void Play(AudioClip? clip, bool loop = false, float from = 0)
    {
        Stop();
        Clip = clip;
        Loop = loop;
        if (clip is { Length: > 0 })
        {
            IsPlaying = true;
            time = Math.Max(from, 0);
            Advance(0);
            StartVoice();
        }
    }

    public void Stop()
    {
        voice?.FadeOut();
        End();
    }

    internal void StartVoice()
    {
        if (IsPlaying)
        {
            voice = mixer.StartVoice(this, Clip!);
        }
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        time += seconds * Pitch;
        if (time < Clip!.Length)
        {
            return;
        }

        if (Loop)
        {
            time %= Clip.Length;
        }
        else
        {
            // The device runs a little behind the frame clock, so the tail is left to ring out.
            voice?.Detach();
            End();
        }
    }

    private void End()
    {
        voice = null;
        IsPlaying = false;
        time = 0;
    }
}
