namespace Ostrel;

/// <summary>Rays that turn clockwise over a glow, to put behind a prize. It takes no room.</summary>
public sealed class Sunburst : Element
{
    /// <summary>The colour that reads as gold once it is added to the blue of the backdrop.</summary>
    public static readonly Color Golden = Color.FromRgb(0xFFA216);

    private readonly Image rays;
    private readonly Image counterRays;
    private readonly Image glow;

    public Sunburst(Color color, float size)
    {
        this.Sized(size, size).Pinned(Anchor.Center);
        counterRays = Add(new Image("ui_rays") { Additive = true, Alpha = 0.22f, Scale = new Vector2(0.8f) });
        rays = Add(new Image("ui_rays") { Additive = true, Alpha = 0.5f });
        glow = Add(new Image("ui_glow") { Additive = true, Alpha = 0.6f, Scale = new Vector2(0.7f) });
        Tint(color);
    }

    public float DegreesPerSecond { get; init; } = 20;

    public void Tint(Color color) => rays.Color = counterRays.Color = glow.Color = color;

    protected override void Tick()
    {
        rays.Rotation -= DegreesPerSecond * Time.DeltaTime;
        counterRays.Rotation = -rays.Rotation / 2;
    }
}
