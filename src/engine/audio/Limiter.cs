namespace Ostrel.Engine;

/// <summary>
/// Keeps a stereo stream within ±1: turns a loud passage down as a whole, and rounds off the peaks that are left.
/// </summary>
internal sealed class Limiter
{
    private const float Knee = 0.8f;
    private const float Attack = 1 / (0.002f * Mixer.SampleRate);
    private const float Release = 1 / (0.25f * Mixer.SampleRate);

    /// <summary>How far the signal has lately been over full scale; never below 1.</summary>
    private float envelope = 1;

    public void Process(Span<Vector2> block)
    {
        foreach (ref var frame in block)
        {
            var peak = Math.Max(1, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
            envelope += (peak - envelope) * (peak > envelope ? Attack : Release);
            frame = new Vector2(Soften(frame.X / envelope), Soften(frame.Y / envelope));
        }
    }

    private static float Soften(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
