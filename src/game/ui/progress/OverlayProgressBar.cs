namespace Ostrel;

/// <summary>A bar coloured by its value, with a glow that slides along at the end of the fill.</summary>
public sealed class OverlayProgressBar : BarTrack
{
    private readonly Gradient barColor;
    private readonly Image overlayElement;

    public OverlayProgressBar(Gradient barColor, float height = 56)
        : base(barColor.Evaluate(0), height)
    {
        this.barColor = barColor;
        overlayElement = new Image("ui_glow") { Width = height * 0.7f, Height = height * 1.2f, Fit = ImageFit.Stretch };
        Bar.Add(overlayElement.Pinned(Anchor.Center));
        SetValue(0);
    }

    public void SetValue(float value)
    {
        value = UIHelpers.Clamp01(value);
        Bar.FillAmount = value;
        Bar.Color = barColor.Evaluate(value);
        overlayElement.Alpha = value is > 0 and < 1 ? 0.8f : 0;
    }

    protected override void LateTick() => overlayElement.AnchoredPosition = new Vector2((Bar.FillAmount - 0.5f) * Bar.Size.X, 0);
}
