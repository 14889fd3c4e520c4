namespace Ostrel;

/// <summary>A toggle that scales itself and shows one of two sets of elements, as its state says.</summary>
public class EnhancedToggle : Toggle
{
    public float OffScale { get; init; } = 1;

    public float OnScale { get; init; } = 1;

    public List<Element> OffControls { get; } = [];

    public List<Element> OnControls { get; } = [];

    protected override void SetUp() => Values.Subscribe(Display).AddTo(this);

    private void Display(bool isOn)
    {
        Scale = new Vector2(isOn ? OnScale : OffScale);
        OffControls.ForEach(control => control.Active = !isOn);
        OnControls.ForEach(control => control.Active = isOn);
    }
}
