/*
 * Adds a ringing tail to one channel's samples in place. Apply sums echoes of the dry signal into
 * a separate buffer, blurs it twice and mixes it back in. The samples are not lengthened, so the
 * caller must leave room for TailSeconds after the last sound.
 */
namespace Ostrel.Engine;

/// <summary>
/// A stone hall: parallel damped echoes, blurred by two all-pass stages. The wetter it is, the longer it rings.
/// </summary>
internal static class Reverb
{
    private static ReadOnlySpan<int> EchoFrames => [1201, 1373, 1559, 1747, 1951, 2153];

    public static float TailSeconds(float amount) => amount * 4;

    public static void Apply(float[] samples, float amount, int channel)
    {
        if (amount <= 0)
        {
            return;
        }

        var wet = new float[samples.Length];
        foreach (var frames in EchoFrames)
        {
            // The second channel's echoes are 31 frames longer, 1232 instead of 1201 for the
            // first, so the two sides differ.
            AddEcho(samples, wet, frames + (channel * 31), TailSeconds(amount));
        }

        Blur(wet, 557);
        Blur(wet, 227);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * amount * 0.4f;
        }
    }

    private static void AddEcho(float[] dry, float[] wet, int frames, float tailSeconds)
    {
        // Sound goes round the line once every so many frames, and this factor per pass leaves a
        // thousandth of it after tailSeconds, before damping takes more.
        var feedback = MathF.Pow(0.001f, frames / (tailSeconds * Mixer.SampleRate));
        var line = new float[frames];
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[i % frames];
            damped = float.Lerp(damped, slot, 0.55f);
            wet[i] += damped;
            slot = dry[i] + (damped * feedback);
        }
    }

    private static void Blur(float[] samples, int frames)
    {
        var line = new float[frames];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[i % frames];
            var entering = samples[i] + (slot / 2);
            samples[i] = slot - (entering / 2);
            slot = entering;
        }
    }
}
