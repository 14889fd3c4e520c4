namespace Ostrel.Engine;

/// <summary>A run of cells, first and last included.</summary>
public sealed record SpriteClip(string Name, int FirstCell, int LastCell, float SecondsPerCell, bool Loops = true);

/// <summary>A sprite that plays named clips of its sheet.</summary>
public sealed class SpriteAnimator(string sheet, params SpriteClip[] clips) : SpriteRenderer(sheet)
{
    private float time;

    public SpriteClip? Clip { get; private set; }

    /// <summary>0 holds the current cell.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Starts the clip, unless it is the one that is playing.</summary>
    public void Play(string name)
    {
        if (Clip?.Name != name)
        {
            Clip = clips.First(clip => clip.Name == name);
            Cell = Clip.FirstCell;
            time = 0;
        }
    }

    protected override void Tick()
    {
        if (Clip is not { } clip)
        {
            return;
        }

        time += Time.DeltaTime * Speed;
        var step = (int)(time / clip.SecondsPerCell);
        var length = clip.LastCell - clip.FirstCell + 1;
        Cell = clip.FirstCell + (clip.Loops ? step % length : Math.Min(step, length - 1));
    }
}
