using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Ostrel.Desktop;

/// <summary>Feeds the mixer's stream to the sound device, a little ahead of what is being heard.</summary>
internal sealed class SoundOutput : IDisposable
{
    private const int BufferFrames = 512;
    private const float MinLead = 0.06f;
    private const float MaxLead = 0.25f;

    /// <summary>Seconds of lead given back per second, once frames are quick again.</summary>
    private const float LeadRecovery = 0.03f;

    private readonly Mixer mixer;
    private readonly DynamicSoundEffectInstance stream;
    private readonly float[] samples = new float[BufferFrames * 2];
    private readonly byte[] pcm = new byte[BufferFrames * 2 * sizeof(short)];
    private float lead = MinLead;

    private SoundOutput(Mixer mixer)
    {
        this.mixer = mixer;
        stream = new DynamicSoundEffectInstance(Mixer.SampleRate, AudioChannels.Stereo);
        stream.Play();
    }

    /// <summary>Null without a sound device; the game then runs silently.</summary>
    public static SoundOutput? TryOpen(App app)
    {
        try
        {
            return new SoundOutput(app.Mixer);
        }
        catch (NoAudioHardwareException)
        {
            app.Log.Warning("There is no sound device; the game runs silently.");
            return null;
        }
    }

    /// <summary>Call once per frame. Slow frames get a longer lead: late sound is better than broken sound.</summary>
    public void Feed(float frameSeconds)
    {
        lead = Math.Clamp(Math.Max(lead - LeadRecovery * frameSeconds, 2.5f * frameSeconds), MinLead, MaxLead);
        var wanted = (int)MathF.Ceiling(lead * Mixer.SampleRate / BufferFrames);
        for (var queued = stream.PendingBufferCount; queued < wanted; queued++)
        {
            SubmitBuffer();
        }
    }

    public void Dispose() => stream.Dispose();

    private void SubmitBuffer()
    {
        mixer.Render(samples, waitForClips: false);
        var target = MemoryMarshal.Cast<byte, short>(pcm.AsSpan());
        for (var i = 0; i < samples.Length; i++)
        {
            target[i] = (short)(samples[i] * short.MaxValue);
        }

        stream.SubmitBuffer(pcm);
    }
}
