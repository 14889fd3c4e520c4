/*
 * Runs one shared clock, counted in star cycles, for a fixed set of sparks. Each star reads that
 * clock with its own phase, so the flares are spread evenly over a cycle, and Tick derives place,
 * scale and rotation from it.
 */
namespace Ostrel;

/// <summary>Stars that flare up here and there within a circle. It takes no room.</summary>
public sealed class Twinkles : Element
{
    private const float Seconds = 1.1f;

    private readonly Image[] stars;
    private float time;

    public Twinkles(float size, int count = 7)
    {
        this.Sized(size, size).Pinned(Anchor.Center);
        stars = [.. Enumerable.Range(0, count).Select(_ => Add(new Image("ui_spark", 70) { Scale = Vector2.Zero }))];
    }

    protected override void Tick()
    {
        var before = time;
        time += Time.DeltaTime / Seconds;
        for (var i = 0; i < stars.Length; i++)
        {
            var phase = (float)i / stars.Length;
            // The whole part changes when a star's cycle wraps, and it then moves to a new random
            // place. With 7 stars, star 3 has phase 0.43, so it moves as time passes 0.57. The
            // first tick, with before at 0, places them all.
            if (before == 0 || (int)(before + phase) != (int)(time + phase))
            {
                stars[i].AnchoredPosition = UIHelpers.RandomInUnitCircle() * Size / 2;
            }

            var t = (time + phase) % 1;
            stars[i].Scale = new Vector2(UIHelpers.Swell(t));
            stars[i].Rotation = 90 * t;
        }
    }
}
