namespace Ostrel;

/// <summary>A red border around the screen that flashes, and stands still while the game is paused.</summary>
public sealed class Vignette : Image
{
    private const float PeakAlpha = 0.85f;

    private Action? callback;
    private float totalTime;
    private float period;
    private float time;

    public Vignette()
        : base("hud_vignette")
    {
        Name = "Vignette";
        Active = false;
        BorderScale = 3;
        SortingOrder = UIController.OverlaySortingOrder;
    }

    /// <summary>A flash that is still running is replaced, and its callback dropped.</summary>
    public void Run(float totalTime, int numFlashes, Action? callback = null)
    {
        (this.totalTime, this.callback) = (totalTime, callback);
        (period, time) = (totalTime / numFlashes, 0);
        UIHelpers.SetAlpha(this, 0);
        Active = true;
    }

    protected override void Tick()
    {
        if (GameController.IsPaused)
        {
            return;
        }

        time += Time.DeltaTime;
        UIHelpers.SetAlpha(this, PeakAlpha * (MathF.Sin(time / period * MathF.Tau) + 1) / 2);
        if (time >= totalTime)
        {
            Active = false;
            callback?.Invoke();
        }
    }

    // A run that is left in mid-warning must not pass the rest of it on to the next.
    protected override void OnDisabled() => Active = false;
}
