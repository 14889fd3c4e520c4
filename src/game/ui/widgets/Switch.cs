namespace Ostrel;

/// <summary>An on/off switch: the knob lies on the right of a green track while it is on.</summary>
public sealed class Switch : EnhancedToggle
{
    public Switch()
    {
        (Width, Height) = (176, 96);
        Add(new Image("ui_pill") { Height = 80 });
        OnControls.Add(Add(new Image("ui_bar_fill") { Color = Theme.Green, Margin = Insets.Symmetric(9, 17) }));
        OnControls.Add(Add(new Image("ui_knob", 96) { Anchor = Anchor.Right }));
        OffControls.Add(Add(new Image("ui_knob_off", 96) { Anchor = Anchor.Left }));
        Add(new ButtonClick());
    }
}
