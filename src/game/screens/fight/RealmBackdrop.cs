namespace Ostrel;

/// <summary>A landscape in the colour of a realm, with motes of light drifting up through it.</summary>
public sealed class RealmBackdrop : Image
{
    private const int MoteCount = 22;
    private const float BlendPerSecond = 6;

    private Color? tint;

    public RealmBackdrop()
        : base("home_horizon")
    {
        Fit = ImageFit.Cover;
        Floating = true;
        Margin = -8;
    }

    /// <summary>The first colour is taken at once, later ones gradually.</summary>
    public void BlendTo(Color color)
    {
        Color = tint is null ? color : Color;
        tint = color;
    }

    public void ShowRealm(string realm) => BlendTo(Color.FromRgb(RealmController.GetConfig(realm).OrderIndex switch
    {
        0 => 0x4FB89A,
        1 => 0x62A4F0,
        _ => 0xE8683F,
    }));

    protected override void Tick() => Color = Color.Lerp(Color, tint ?? Color, Math.Min(1, BlendPerSecond * Time.DeltaTime));

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (App.Current.Art.Sprite("ui_spark") is not { } spark)
        {
            return;
        }

        painter.Additive = true;
        for (var i = 0; i < MoteCount; i++)
        {
            // Multiples of irrational numbers scatter the motes without using up the game's random numbers.
            var (column, pace) = (i * 0.618f % 1, i * 0.414f % 1);
            var rise = (float)(Time.Elapsed * (0.025f + 0.03f * pace) + i * 0.732f) % 1;
            var place = new Vector2(column + 0.03f * MathF.Sin(9 * rise + i), rise);
            var bounds = Rect.Around(painter.Area.Min + place * painter.Area.Size, new Vector2(18 + 24 * pace));
            painter.Sprite(spark, bounds, Rect.Unit, Theme.Gold.WithAlpha(0.7f * MathF.Sin(MathF.PI * rise)));
        }
    }
}
