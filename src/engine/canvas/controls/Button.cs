namespace Ostrel.Engine;

/// <summary>A clickable rectangle with no look of its own.</summary>
public class Button : Control
{
    public Action? Clicked { get; set; }

    protected internal override void OnClick() => Clicked?.Invoke();
}
