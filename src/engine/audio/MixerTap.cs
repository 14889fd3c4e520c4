namespace Ostrel.Engine;

/// <summary>
/// Listens to one group of the mixer on its own, before the limiter, so that the balance between groups can be measured
/// from the stream that the game really plays.
/// </summary>
public sealed class MixerTap
{
    private readonly List<float> heard = [];
    private Vector2[] block = [];
    private int frames;

    internal MixerTap(MixerGroup group) => Group = group;

    public MixerGroup Group { get; }

    /// <summary>Everything heard since the tap was made, as interleaved left and right samples.</summary>
    public IReadOnlyList<float> Samples => heard;

    /// <summary>Where the group's voices are mixed for the present block.</summary>
    internal Span<Vector2> Block => block.AsSpan(0, frames);

    /// <summary>Empties <see cref="Block"/> for the next block of the stream.</summary>
    internal void Begin(int frames)
    {
        if (block.Length < frames)
        {
            block = new Vector2[frames];
        }

        this.frames = frames;
        Block.Clear();
    }

    /// <summary>Records the group's block and adds it to the whole.</summary>
    internal void End(Span<Vector2> whole)
    {
        for (var i = 0; i < frames; i++)
        {
            whole[i] += block[i];
            heard.Add(block[i].X);
            heard.Add(block[i].Y);
        }
    }
}
