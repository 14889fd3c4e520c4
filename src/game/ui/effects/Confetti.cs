/*
 * Release gives a piece a new place, speed and colour and shows it; Tick then moves it down and
 * turns it. It does not stop by itself: its panel releases it again or returns it to the pool.
 */
namespace Ostrel;

/// <summary>One piece of confetti, which flutters as it falls.</summary>
public sealed class Confetti : ColorBox
{
    private const float MinSpeed = 380;
    private const float MaxSpeed = 720;
    private const float Sway = 90;

    private static readonly Color[] Colors = [Theme.Gold, Theme.Red, Theme.Purple, Theme.Blue, Theme.Green, Theme.Gold];

    private float speed;
    private float flutter;

    public Confetti()
        : base(Color.White) => this.Sized(20, 32).Pinned(Anchor.Top).Hidden();

    public void Release(float x)
    {
        AnchoredPosition = new Vector2(x, 40);
        Rotation = Chance.Range(0f, 360f);
        Color = Colors[Chance.Range(0, Colors.Length)];
        speed = Chance.Range(MinSpeed, MaxSpeed);
        flutter = Chance.Range(0, MathF.Tau);
        Active = true;
    }

    protected override void Tick()
    {
        flutter += Time.DeltaTime * speed / 70;
        AnchoredPosition += new Vector2(Sway * MathF.Sin(flutter / 3), -speed) * Time.DeltaTime;
        Rotation += 70 * Time.DeltaTime;
        // The cosine runs between 1 and -1, so the piece flattens to a line, flips and opens
        // again, quicker the faster it falls.
        Scale = new Vector2(1, MathF.Cos(flutter));
    }
}
