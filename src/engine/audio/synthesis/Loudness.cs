namespace Ostrel.Engine;

/// <summary>Brings clips of one kind to one level, so that a recipe only has to get its proportions right.</summary>
public static class Loudness
{
    private const int WindowFrames = Mixer.SampleRate / 10;
    private const float Ceiling = 0.95f;
    private const float Knee = 0.6f;

    /// <summary>Decibels of the loudest tenth of a second, with the deep bass turned down as the ear does.</summary>
    public static float Measure(float[] samples, int channels)
    {
        var filter = default(SweptFilter);
        var window = new float[WindowFrames];
        double sum = 0, loudest = 0;
        for (var frame = 0; frame * channels < samples.Length; frame++)
        {
            var mono = (samples[frame * channels] + samples[(frame * channels) + channels - 1]) / 2;
            var heard = filter.Next(mono, 90, 0.5f).High;
            ref var slot = ref window[frame % WindowFrames];
            sum += (heard * heard) - slot;
            slot = heard * heard;
            loudest = Math.Max(loudest, sum);
        }

        return (float)(10 * Math.Log10(loudest / WindowFrames));
    }

    /// <summary>Peaks that would not fit at that level are rounded off.</summary>
    internal static void Normalise(float[] samples, int channels, float decibels)
    {
        var gain = MathF.Pow(10, (decibels - Measure(samples, channels)) / 20);
        foreach (ref var sample in samples.AsSpan())
        {
            sample *= gain;
            if (MathF.Abs(sample) - Knee is > 0 and var excess)
            {
                sample = MathF.CopySign(Knee + ((Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee))), sample);
            }
        }
    }
}
