namespace Ostrel;

/// <summary>
/// An element that builds its content when it first becomes active, so that a screen never opened costs little.
/// </summary>
public abstract class Widget : Element
{
    protected abstract Element Build();

    protected override void OnCreated() => Add(Build()).SiblingIndex = 0;
}
