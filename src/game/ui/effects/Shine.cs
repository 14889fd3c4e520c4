namespace Ostrel;

/// <summary>Golden rays that turn slowly behind a prize. They take no room.</summary>
public sealed class Shine : Image
{
    private const float DegreesPerSecond = 20;

    public Shine(float size)
        : base("ui_rays", size)
    {
        Floating = true;
        Color = Theme.Gold;
    }

    protected override void Tick() => Rotation = (Rotation - DegreesPerSecond * Time.DeltaTime) % 360;
}
