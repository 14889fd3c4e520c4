namespace Ostrel.Engine;

/// <summary>
/// One sounding of a clip: a read position that follows the sample stream, with its source's volume, pan and pitch.
/// </summary>
internal sealed class Voice
{
    private const float Inaudible = 1e-6f;

    private readonly AudioClip clip;
    private readonly MixerGroup? output;
    private readonly bool loop;
    private AudioSource? source;
    private double position;
    private float pitch;
    private Vector2 level;
    private Vector2? lastGain;
    private bool isFadingOut;

    public Voice(AudioSource source, AudioClip clip)
    {
        (this.source, this.clip, output, loop) = (source, clip, source.Output, source.Loop);
        position = (double)source.Time * Mixer.SampleRate;

        // Entering a clip in its middle at full volume would click.
        lastGain = position > 0 ? Vector2.Zero : null;
    }

    public MixerGroup? Output => output;

    /// <summary>Plays on to the clip's end as it is now, whatever the source does next.</summary>
    public void Detach()
    {
        FollowSource();
        source = null;
    }

    /// <summary>Ends within the next block, without the click of a sudden stop.</summary>
    public void FadeOut()
    {
        Detach();
        isFadingOut = true;
    }

    /// <summary>Adds the next block to <paramref name="block"/>. False when the voice has ended.</summary>
    public bool MixInto(Span<Vector2> block, bool waitForClips)
    {
        if (!waitForClips && !clip.PollSamples())
        {
            return source is not null;
        }

        FollowSource();
        var gain = isFadingOut ? Vector2.Zero : level * (output?.Gain ?? 1);
        var startGain = lastGain ?? gain;
        lastGain = gain;

        var frameCount = clip.Samples.Length / clip.Channels;
        if (frameCount == 0)
        {
            return false;
        }

        if (startGain.X + startGain.Y + gain.X + gain.Y > Inaudible)
        {
            Resample(block, frameCount, startGain, (gain - startGain) / block.Length);
        }

        position += (double)pitch * block.Length;
        if (loop)
        {
            position %= frameCount;
        }

        return !isFadingOut && position < frameCount;
    }

    private void FollowSource()
    {
        if (source is not null)
        {
            pitch = source.Pitch;
            level = source.Volume * new Vector2(Math.Min(1, 1 - source.Pan), Math.Min(1, 1 + source.Pan));
        }
    }

    private void Resample(Span<Vector2> block, int frameCount, Vector2 gain, Vector2 gainStep)
    {
        var samples = clip.Samples;
        var channels = clip.Channels;
        var at = position;
        foreach (ref var frame in block)
        {
            if (at >= frameCount)
            {
                if (!loop)
                {
                    return;
                }

                at %= frameCount;
            }

            var index = (int)at;
            var next = index + 1 < frameCount ? index + 1 : loop ? 0 : index;
            gain += gainStep;
            frame += gain * Vector2.Lerp(Frame(index), Frame(next), (float)(at - index));
            at += pitch;
        }

        Vector2 Frame(int index) =>
            new Vector2(samples[index * channels], samples[index * channels + channels - 1]) * (1 / AudioClip.FullScale);
    }
}
