namespace Ostrel;

/// <summary>A fill that sweeps across once a second for as long as it is shown.</summary>
public sealed class LoadingBar() : BarTrack(Theme.Gold, height: 44)
{
    private float timer;

    protected override void OnEnabled() => timer = 0;

    protected override void Tick()
    {
        timer += Time.DeltaTime;
        Bar.FillOrigin = (int)(timer * 2) % 2;
        Bar.FillAmount = Math.Abs(MathF.Sin(MathF.PI * timer));
    }
}
