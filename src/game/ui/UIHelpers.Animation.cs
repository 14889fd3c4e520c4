namespace Ostrel;

public static partial class UIHelpers
{
    /// <summary>A ratio of nothing to nothing, which is not a number, counts as 0.</summary>
    public static float Clamp01(float value) => value > 0 ? Math.Min(value, 1) : 0;

    /// <summary>Rises from 0 to 1 at t = 0.5 and is back at 0 at t = 1.</summary>
    public static float Swell(float t) => 1 - Math.Abs(MathF.Cos(MathF.PI * t));

    public static Vector2 RandomInUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Chance.Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Chance.Value);
    }

    public static void SetAlpha(Graphic? graphic, float alpha) => graphic?.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>
    /// The children disappear at once, so that they no longer count in layout, and are gone by the end of the frame.
    /// </summary>
    public static void DestroyChildren(SceneObject? parent)
    {
        foreach (var child in parent?.Children.ToArray() ?? [])
        {
            child.Active = false;
            child.Destroy();
        }
    }

    /// <summary>Scales in from nothing. The further <paramref name="refValue"/> is above 0.5, the more it overshoots.</summary>
    public static void BounceIn(SceneObject? target, float time, float refValue = 0.62f, bool playReverse = false) =>
        Animate(target, time, t => target!.Scale = new Vector2(BounceScale(playReverse ? 1 - t : t, refValue)));

    /// <summary>The scale of <see cref="BounceIn"/> at time t, from 0 to 1.</summary>
    public static float BounceScale(float t, float refValue) => Swell(refValue * t) / Swell(refValue);

    public static void Pop(SceneObject? target, float percent = 0.1f, float duration = 0.15f)
    {
        var scale = target?.Scale ?? Vector2.One;
        Animate(target, duration, t => target!.Scale = scale * (1 + percent * Swell(t)));
    }

    /// <summary>Jolts an element at random. The callback comes when the last jolt starts; disposing stops both.</summary>
    public static IDisposable Shake(Element? target, float interval, int numShakes, float amplitude, Action? callback = null) =>
        new Shake(target).Start(interval, numShakes, amplitude, callback);

    private static void Animate(SceneObject? target, float time, Action<float> apply) => Tween.Play(0, 1, time).Subscribe(t =>
    {
        if (target is { IsDestroyed: false })
        {
            apply(t);
        }
    });
}
