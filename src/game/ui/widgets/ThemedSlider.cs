/*
 * Lays a progress bar and a knob over a slider and moves both from one subscription to its value,
 * so that fill and knob stay in step.
 */
namespace Ostrel;

/// <summary>A slider with a filling track and a gold knob.</summary>
public sealed class ThemedSlider : Slider
{
    private const float KnobSize = 88;

    public ThemedSlider()
    {
        Height = 96;
        MinSize = new Vector2(320, 0);
        Padding = Insets.Symmetric(KnobSize / 2, 0);
        var track = Add(new ProgressBar(Theme.Gold, height: 48) { Margin = Insets.Symmetric(-20, 0) });
        var knob = new Image("ui_knob", KnobSize);
        // The holder has no size, so its anchor point is the knob's centre.
        var knobHolder = Add(new Element { knob.Pinned(Anchor.Center) }.Sized(0, 0));
        Values.Subscribe(value =>
        {
            track.SetValue(value);
            knobHolder.Anchor = Anchor.Point(value, 0.5f);
        });
    }
}
