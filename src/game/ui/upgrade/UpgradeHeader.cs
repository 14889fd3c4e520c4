namespace Ostrel;

/// <summary>The head of the upgrade window: an emblem in turning rays and twinkling sparks, above a ribbon.</summary>
public sealed class UpgradeHeader : Element
{
    private const int SparkCount = 10;
    private const float SparkSeconds = 1.6f;

    private readonly Image rays;
    private readonly Image counterRays;
    private readonly Element emblem;
    private readonly List<Image> sparks = [];
    private float time;

    public UpgradeHeader(Element emblem, string titleKey, Color light, float height)
    {
        this.emblem = emblem;
        Height = height;
        rays = new Image("ui_rays", 1300) { Color = light.WithAlpha(0.5f), Additive = true };
        counterRays = new Image("ui_rays", 900) { Color = light.WithAlpha(0.3f), Additive = true };
        var glow = new Image("ui_glow", 760) { Color = light.WithAlpha(0.55f), Additive = true };
        foreach (var image in (Image[])[rays, counterRays, glow])
        {
            Add(image.Pinned(Anchor.Center, y: 40));
        }

        for (var i = 0; i < SparkCount; i++)
        {
            sparks.Add(Add(new Image("ui_spark", 44 + i % 3 * 18) { Color = light }.Pinned(Anchor.Center)));
        }

        Add(emblem.Pinned(Anchor.Top));
        Add(new Ribbon(titleKey) { Width = 760 }.Pinned(Anchor.Bottom));
    }

    protected override void SetUp() => UIHelpers.BounceIn(emblem, 0.45f, 0.56f);

    protected override void Tick()
    {
        time += Time.DeltaTime;
        rays.Rotation = -12 * time;
        counterRays.Rotation = 7 * time;
        emblem.AnchoredPosition = new Vector2(0, 6 * MathF.Sin(2.4f * time));
        foreach (var (index, spark) in sparks.Index())
        {
            // Each spark drifts outwards along a lane of its own; the odd factor keeps the lanes out of step.
            var life = (time / SparkSeconds + index * 0.37f) % 1;
            var side = index % 2 == 0 ? 1 : -1;
            var (sin, cos) = MathF.SinCos(float.Lerp(-0.3f, 0.8f, index / (float)SparkCount));
            spark.AnchoredPosition = new Vector2(side * cos, 0.6f * sin) * (290 + 230 * life) + new Vector2(0, 40);
            spark.Scale = new Vector2(MathF.Sin(MathF.PI * life));
            spark.Rotation = 90 * life;
        }
    }
}
