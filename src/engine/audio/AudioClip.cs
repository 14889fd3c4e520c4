namespace Ostrel.Engine;

/// <summary>A sound whose length is known at once and whose samples are made only when somebody listens.</summary>
/// <param name="name">The name that it is asked for by.</param>
/// <param name="length">Seconds.</param>
/// <param name="channels">1, or 2 for interleaved left and right.</param>
/// <param name="load">Makes the samples at <see cref="Mixer.SampleRate"/>. Runs once, on any thread.</param>
public sealed class AudioClip(string name, float length, int channels, Func<float[]> load)
{
    private readonly Lazy<float[]> samples = new(load);
    private Task? loading;

    public string Name { get; } = name;

    public float Length { get; } = length;

    public int Channels { get; } = channels;

    /// <summary>The samples, made on this thread if they are not there yet.</summary>
    public float[] Samples => samples.Value;

    /// <summary>Whether <see cref="Samples"/> would answer at once. If not, they are being made in the background.</summary>
    internal bool PollSamples() => samples.IsValueCreated || (loading ??= Task.Run(() => Samples)).IsCompleted;
}
