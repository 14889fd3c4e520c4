namespace Ostrel;

/// <summary>A gleam that crosses its parent from left to right every few seconds.</summary>
public sealed class ShineSweep : Element
{
    private const float GleamWidth = 200;

    private readonly Image gleam = new("ui_shine") { Width = GleamWidth, Fit = ImageFit.Stretch, Additive = true, Alpha = 0 };
    private float time;

    /// <param name="delay">The seconds before the first sweep.</param>
    public ShineSweep(float delay)
    {
        time = -delay;
        Floating = Clips = true;
        Add(gleam);
    }

    public float Period { get; init; } = 3;

    public float SweepSeconds { get; init; } = 0.55f;

    /// <summary>A clip that plays as each sweep begins.</summary>
    public string? Sound { get; init; }

    protected override void Tick()
    {
        time += Time.DeltaTime;
        var progress = time % Period / SweepSeconds;
        var isSweeping = progress is > 0 and < 1;
        if (isSweeping && gleam.Alpha == 0 && Sound is not null)
        {
            AudioController.PlaySoundEffect(Sound);
        }

        gleam.Alpha = isSweeping ? 0.22f * MathF.Sin(MathF.PI * progress) : 0;
        gleam.AnchoredPosition = new Vector2((progress - 0.5f) * (Size.X + GleamWidth), 0);
    }
}
