namespace Ostrel;

/// <summary>The look that all bars share: a dark groove holding a filled image.</summary>
public abstract class BarTrack : Image
{
    protected BarTrack(Color color, float height)
        : base("ui_pill")
    {
        Height = height;
        Bar = Add(new Image("ui_bar_fill") { Color = color, Margin = height / 9 });
        (Bar.FillMode, Bar.FillAmount) = (FillMode.Horizontal, 0);
    }

    public Image Bar { get; }
}
