namespace Ostrel;

/// <summary>A gleam that crosses its parent from left to right every few seconds.</summary>
public sealed class ShineSweep : Element
{
    private const float Period = 3;
    private const float SweepSeconds = 0.55f;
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

    protected override void Tick()
    {
        time += Time.DeltaTime;
        var progress = time % Period / SweepSeconds;
        gleam.Alpha = progress is > 0 and < 1 ? 0.22f * MathF.Sin(MathF.PI * progress) : 0;
        gleam.AnchoredPosition = new Vector2((progress - 0.5f) * (Size.X + GleamWidth), 0);
    }
}
