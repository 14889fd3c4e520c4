namespace Ostrel.Engine;

/// <summary>A button that stays on or off, with no look of its own.</summary>
public class Toggle : Button
{
    private readonly ReactiveProperty<bool> isOn = new();

    public bool IsOn
    {
        get => isOn.Value;
        set
        {
            if (value)
            {
                Group?.Select(this);
            }

            isOn.Value = value;
        }
    }

    /// <summary>Delivers the state at once and after every change.</summary>
    public Observable<bool> Values => isOn;

    public ToggleGroup? Group { get; init; }

    protected internal override void OnClick()
    {
        IsOn = !IsOn || Group is not null;
        base.OnClick();
    }
}

/// <summary>Keeps at most one of its toggles on. A click on that one leaves it on.</summary>
public sealed class ToggleGroup
{
    private Toggle? selected;

    internal void Select(Toggle toggle)
    {
        var previous = selected;
        selected = toggle;
        if (previous is not null && previous != toggle)
        {
            previous.IsOn = false;
        }
    }
}
