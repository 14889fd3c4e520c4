namespace Ostrel;

/// <summary>A highlight over its parent: a frame that flashes and grows, then a few sparks.</summary>
public sealed class SlotEffect : Element
{
    public const float SPARK_DELAY = 0.2f;
    public const float SPARK_DURATION = 0.4f;
    public const float SPARK_RADIUS = 80;

    private const int SparkCount = 6;
    private const float FrameSeconds = 0.2f;

    private static readonly Color FadedYellow = new(1, 0.92156863f, 0.01568627f, 0);

    private readonly Image frame;
    private readonly List<Image> sparks = [];

    public SlotEffect()
    {
        Floating = true;
        frame = Add(new Image("ui_highlight").Hidden());
    }

    /// <summary>How much the frame grows.</summary>
    public float MaxScale { get; init; } = 3;

    public void Show()
    {
        frame.Active = true;
        Tween.Play(0, 1, FrameSeconds).Subscribe(t =>
        {
            frame.Color = Color.Lerp(Color.White, FadedYellow, t);
            frame.Scale = new Vector2(float.Lerp(1, MaxScale, t));
        });

        // Long lists carry one effect per entry and hardly any is ever shown, so the sparks are made on demand.
        while (sparks.Count < SparkCount)
        {
            sparks.Add(Add(new Image("ui_spark", 84) { Scale = Vector2.Zero }));
        }

        foreach (var (index, spark) in sparks.Index())
        {
            Twinkle(spark, index * SPARK_DELAY);
        }
    }

    private static void Twinkle(Image spark, float delay)
    {
        var place = UIHelpers.RandomInUnitCircle() * SPARK_RADIUS;
        Tween.Play(0, 1, SPARK_DURATION, delayBefore: delay).Subscribe(t =>
        {
            spark.AnchoredPosition = place;
            spark.Scale = new Vector2(UIHelpers.Swell(t));
            spark.Rotation = 180 * t;
        });
    }
}
