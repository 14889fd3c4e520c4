namespace Ostrel;

/// <summary>A ring that turns while a request is pending. It starts hidden.</summary>
public sealed class Spinner : Image
{
    public Spinner(float size = 140)
        : base("ui_spinner", size)
    {
        Hide();
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    protected override void Tick() => Rotation = (Rotation - 360 * Time.DeltaTime) % 360;
}
