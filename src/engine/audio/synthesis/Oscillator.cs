namespace Ostrel.Engine;

/// <summary>The raw waves, one sample at a time.</summary>
internal sealed class Oscillator(Wave wave, RandomSource random)
{
    private const int StringCapacity = 4096;

    private readonly float[] plucked = wave == Wave.Pluck ? new float[StringCapacity] : [];
    private float phase = wave is Wave.Saw or Wave.Square ? random.Value : 0;
    private float held;
    private int played;

    public float Next(float hz)
    {
        var step = Math.Min(hz / Mixer.SampleRate, 0.5f);
        phase += step;
        phase -= MathF.Floor(phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(phase * MathF.Tau),
            Wave.Triangle => (4 * MathF.Abs(((phase + 0.75f) % 1) - 0.5f)) - 1,
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            Wave.Noise => Noise(),
            Wave.Crackle => held = random.Value < step ? 2 * Noise() : held * -0.9f,
            _ => Pluck(1 / step),
        };
    }

    // Rounding off the jump over one sample either side keeps high notes from aliasing.
    private static float Saw(float phase, float step)
    {
        var corner = phase < step ? -Square(1 - (phase / step)) : phase > 1 - step ? Square(1 + ((phase - 1) / step)) : 0;
        return (2 * phase) - 1 - corner;
    }

    private static float Square(float x) => x * x;

    private float Noise() => (2 * random.Value) - 1;

    /// <summary>A burst of soft noise that goes round a loop one period long and is smoothed at each pass.</summary>
    private float Pluck(float period)
    {
        float Past(float samples)
        {
            var whole = (int)samples;
            return float.Lerp(At(played - whole), At(played - whole - 1), samples - whole);
        }

        float At(int index) => plucked[index & (StringCapacity - 1)];

        var sample = played < period
            ? (held = float.Lerp(held, Noise(), 0.35f)) + (0.6f * MathF.Sin(phase * MathF.Tau))
            : (Past(period - 0.5f) + Past(period + 0.5f)) / 2;
        return plucked[played++ & (StringCapacity - 1)] = sample;
    }
}
