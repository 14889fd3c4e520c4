namespace Ostrel.Engine;

/// <summary>One sounding of a layer, with everything that the uses around it decide.</summary>
/// <param name="NoteHz">Stands in for the layer's frequency when it has none.</param>
/// <param name="NoteSeconds">How long a layer without a length of its own is held.</param>
internal readonly record struct Tone(Layer Layer, float Pitch, float Stretch, float NoteHz, float NoteSeconds)
{
    public float Seconds => Layer.length > 0 ? Layer.length * Stretch : NoteSeconds + Layer.release;

    public float[] Render(RandomSource random)
    {
        var samples = new float[(int)(Seconds * Mixer.SampleRate)];
        for (var i = 0; i < Layer.partials.Length; i++)
        {
            foreach (var detune in Layer.detune > 0 ? [-Layer.detune, 0, Layer.detune] : new[] { 0f })
            {
                AddPartial(samples, i, Layer.partials[i] * (1 + detune), new Oscillator(Layer.wave, random));
            }
        }

        Shape(samples);
        return samples;
    }

    /// <summary>The value at a share of the way through a list of frequencies, by even musical steps.</summary>
    private static float Sweep(float[] points, float progress)
    {
        if (points.Length == 1)
        {
            return points[0];
        }

        var place = progress * (points.Length - 1);
        var index = Math.Min((int)place, points.Length - 2);
        return points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }

    private static float Wobble(float[] rateAndDepth, float time) =>
        rateAndDepth[1] == 0 ? 0 : rateAndDepth[1] * MathF.Sin(rateAndDepth[0] * time * MathF.Tau);

    // As in a struck bell, the later partials are quieter and die away sooner.
    private void AddPartial(float[] samples, int order, float ratio, Oscillator oscillator)
    {
        var level = (Layer.detune > 0 ? 0.55f : 1) / (1 + order);
        var damping = Layer.length > 0 ? MathF.Exp(-1.5f * order / samples.Length) : 1;
        for (var i = 0; i < samples.Length; i++)
        {
            var hz = Layer.hz.Length > 0 ? Sweep(Layer.hz, (float)i / samples.Length) : NoteHz;
            samples[i] += oscillator.Next(hz * ratio * Pitch * (1 + Wobble(Layer.vibrato, (float)i / Mixer.SampleRate))) * level;
            level *= damping;
        }
    }

    private void Shape(float[] samples)
    {
        SweptFilter low = default, band = default, high = default;
        for (var i = 0; i < samples.Length; i++)
        {
            var (sample, progress, time) = (samples[i], (float)i / samples.Length, (float)i / Mixer.SampleRate);
            if (Layer.drive > 0)
            {
                sample = MathF.Tanh(sample * Layer.drive);
            }

            if (Layer.lowpass.Length > 0)
            {
                sample = low.Next(sample, Sweep(Layer.lowpass, progress) * Pitch, Layer.q).Low;
            }

            if (Layer.bandpass.Length > 0)
            {
                sample = band.Next(sample, Sweep(Layer.bandpass, progress) * Pitch, Layer.q).Band;
            }

            if (Layer.highpass.Length > 0)
            {
                sample = high.Next(sample, Sweep(Layer.highpass, progress) * Pitch, Layer.q).High;
            }

            samples[i] = sample * Envelope(time) * (1 + Wobble(Layer.tremolo, time));
        }
    }

    private float Envelope(float time)
    {
        var attack = Layer.attack * Stretch;
        var rise = Math.Min(1, time / attack);
        return Layer.length > 0
            ? rise * rise * MathF.Pow(Math.Clamp((Seconds - time) / (Seconds - attack), 0, 1), Layer.fade)
            : rise * Math.Clamp((Seconds - time) / Layer.release, 0, 1);
    }
}
