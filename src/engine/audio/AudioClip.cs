namespace Ostrel.Engine;

/// <summary>A sound whose length is known at once and whose samples are made only when somebody listens.</summary>
/// <param name="name">The name that it is asked for by.</param>
/// <param name="length">Seconds.</param>
/// <param name="channels">1, or 2 for interleaved left and right.</param>
/// <param name="load">Makes the samples at <see cref="Mixer.SampleRate"/>. Runs once, on any thread.</param>
public sealed class AudioClip(string name, float length, int channels, Func<float[]> load)
{
    /// <summary>The sample value that stands for 1.</summary>
    public const float FullScale = 32768;

    private readonly Lazy<short[]> samples = new(() => Quantise(load()));
    private Task? loading;

    public string Name { get; } = name;

    public float Length { get; } = length;

    public int Channels { get; } = channels;

    /// <summary>The samples, made on this thread if they are not there yet. 16 bits halve the memory of the music.</summary>
    public short[] Samples => samples.Value;

    /// <summary>Whether <see cref="Samples"/> would answer at once. If not, they are being made in the background.</summary>
    internal bool PollSamples() => samples.IsValueCreated || (loading ??= Task.Run(() => Samples)).IsCompleted;

    internal static short[] Quantise(float[] samples) =>
        Array.ConvertAll(samples, sample => (short)Math.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue));
}
