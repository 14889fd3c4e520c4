/*
 * Turns timed colour, alpha and size animations into component values. Elapsed time is kept in the
 * animation components, so running a job twice in a frame would double its speed. Alpha and size
 * are written on every run, even for type NONE, which yields 1, while an idle colour is left
 * alone.
 */
namespace Ostrel;

internal readonly struct ColorAnimationJob(float deltaTime) : IEntityJob
{
    private const float FlickersPerSecond = 5;

    public static Query Query { get; } = Query.All.With<ColorAnimation, MatOverrideColor, Pausible>();

    public void Execute(EntityRef entity)
    {
        ref var animation = ref entity.Get<ColorAnimation>();
        if (animation.TotalTime <= 0)
        {
            return;
        }

        animation.Timer += deltaTime;
        var blend = CurveUtil.Progress(animation.Timer, animation.TotalTime);
        if (blend == 1)
        {
            // Zeroing the total makes this the last write, which leaves EndColor in place. Timer
            // keeps its value, so whoever starts another blend must reset it.
            animation.TotalTime = 0;
        }
        else if (animation.IsFlickering)
        {
            animation.FlickerTimer += deltaTime;
            // At 5 flickers a second, the blend shows for 0.1 s and EndColor for the next 0.1 s.
            blend = MathF.Sin(animation.FlickerTimer * FlickersPerSecond * MathF.Tau) > 0 ? blend : 1;
        }

        entity.Get<MatOverrideColor>().Value = Color.Lerp(animation.StartColor, animation.EndColor, blend);
    }
}

internal readonly struct AlphaAnimationJob(float deltaTime) : IEntityJob
{
    public static Query Query { get; } = Query.All.With<AlphaAnimation, MatOverrideAlpha, Pausible>();

    public void Execute(EntityRef entity) =>
        entity.Get<MatOverrideAlpha>().Value = entity.Get<AlphaAnimation>().Evaluate(deltaTime);
}

internal readonly struct SizeAnimationJob(float deltaTime) : IEntityJob
{
    public static Query Query { get; } = Query.All.With<SizeAnimation, Transform2D, Pausible>();

    public void Execute(EntityRef entity) =>
        entity.Get<Transform2D>().SizeFactor = entity.Get<SizeAnimation>().Evaluate(deltaTime);
}
