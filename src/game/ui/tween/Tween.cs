/*
 * Describes tweens without running them: each call packs its arguments and resolved curve into a
 * TweenPlan inside a TweenStream. Subscribe then creates a TweenRun, which delivers the values
 * frame by frame, so one stream can be subscribed to repeatedly with independent runs. The float
 * overload tweens its values directly, while the others tween a share from 0 to 1 and blend their
 * two ends by it.
 */
namespace Ostrel;

/// <summary>Eased values, one a frame. Every animation of the interface is built on it.</summary>
public static partial class Tween
{
    /// <summary>A tween that starts, with its first value, when it is subscribed to.</summary>
    public static TweenStream<float> Play(
        float start, float end, float duration, EaseType easeType = EaseType.Linear,
        float delayBefore = 0, float delayAfter = 0) =>
        new(new TweenPlan(start, end, duration, CurveOf(easeType), delayBefore, delayAfter), static value => value);

    /// <inheritdoc cref="Play(float, float, float, EaseType, float, float)"/>
    public static TweenStream<float> Execute(
        float start, float end, float duration, EaseType easeType = EaseType.Linear,
        float delayBefore = 0, float delayAfter = 0) =>
        Play(start, end, duration, easeType, delayBefore, delayAfter);

    /// <inheritdoc cref="Play(float, float, float, EaseType, float, float)"/>
    public static TweenStream<float> TweenTo(
        float start, float end, float duration, EaseType easeType = EaseType.Linear,
        float delayBefore = 0, float delayAfter = 0) =>
        Play(start, end, duration, easeType, delayBefore, delayAfter);

    /// <summary>
    /// Easing acts on the share, so both components keep step: EaseInQuad at half time gives 0.25,
    /// and (0, 0) to (10, 20) stands at (2.5, 5). Equal ends still deliver values, since the share
    /// itself changes, whereas the float overload only waits out the duration.
    /// </summary>
    public static TweenStream<Vector2> Play(
        Vector2 start, Vector2 end, float duration, EaseType easeType = EaseType.Linear,
        float delayBefore = 0, float delayAfter = 0) =>
        Play(0, 1, duration, easeType, delayBefore, delayAfter).Blend(start, end, Vector2.Lerp);

    public static TweenStream<Vector3> Play(
        Vector3 start, Vector3 end, float duration, EaseType easeType = EaseType.Linear,
        float delayBefore = 0, float delayAfter = 0) =>
        Play(0, 1, duration, easeType, delayBefore, delayAfter).Blend(start, end, Vector3.Lerp);

    public static TweenStream<Vector4> Play(
        Vector4 start, Vector4 end, float duration, EaseType easeType = EaseType.Linear,
        float delayBefore = 0, float delayAfter = 0) =>
        Play(0, 1, duration, easeType, delayBefore, delayAfter).Blend(start, end, Vector4.Lerp);

    public static TweenStream<Color> Play(
        Color start, Color end, float duration, EaseType easeType = EaseType.Linear,
        float delayBefore = 0, float delayAfter = 0) =>
        Play(0, 1, duration, easeType, delayBefore, delayAfter).Blend(start, end, Color.Lerp);

    /// <summary>
    /// Uses Lerp rather than Slerp, so a wide turn does not run at a perfectly even angular speed.
    /// </summary>
    public static TweenStream<Quaternion> Play(
        Quaternion start, Quaternion end, float duration, EaseType easeType = EaseType.Linear,
        float delayBefore = 0, float delayAfter = 0) =>
        Play(0, 1, duration, easeType, delayBefore, delayAfter).Blend(start, end, Quaternion.Lerp);
}
