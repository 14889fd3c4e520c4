/*
 * Supplies the easing curves that TweenRun evaluates on each frame of a tween. CurveOf turns an
 * EaseType into a function when the tween is described, before it runs. Each public curve divides
 * t by d and scales an eased share of the change c. The private one-argument functions hold the
 * ease-in shapes, and Out and InOut derive the other forms from them. Nothing here clamps, so d
 * must not be zero and t should stay within 0 to d; TweenRun checks both before it calls a curve.
 */
namespace Ostrel;

public static partial class Tween
{
    /// <summary>
    /// A new member also needs its curve below and an arm in CurveOf, which throws for values it
    /// does not list.
    /// </summary>
    public enum EaseType
    {
        Linear,
        EaseInQuad,
        EaseOutQuad,
        EaseInOutQuad,
        EaseInCubic,
        EaseOutCubic,
        EaseInOutCubic,
        EaseInQuart,
        EaseOutQuart,
        EaseInOutQuart,
        EaseInQuint,
        EaseOutQuint,
        EaseInOutQuint,
        EaseInSine,
        EaseOutSine,
        EaseInOutSine,
        EaseInExpo,
        EaseOutExpo,
        EaseInOutExpo,
        EaseInCirc,
        EaseOutCirc,
        EaseInOutCirc,
    }

    /// <summary>Each curve takes the time t, the start b, the change c and the duration d.</summary>
    public static float Linear(float t, float b, float c, float d) => b + (c * (t / d));

    /// <summary>
    /// With b = 10, c = 20 and t halfway through d, the share is 0.25 and the result 15;
    /// EaseOutQuad gives 25 there. The other families differ only in the shape they pass.
    /// </summary>
    public static float EaseInQuad(float t, float b, float c, float d) => b + (c * Quad(t / d));
    public static float EaseOutQuad(float t, float b, float c, float d) => b + (c * Out(Quad, t / d));
    public static float EaseInOutQuad(float t, float b, float c, float d) => b + (c * InOut(Quad, t / d));

    public static float EaseInCubic(float t, float b, float c, float d) => b + (c * Cubic(t / d));
    public static float EaseOutCubic(float t, float b, float c, float d) => b + (c * Out(Cubic, t / d));
    public static float EaseInOutCubic(float t, float b, float c, float d) => b + (c * InOut(Cubic, t / d));

    public static float EaseInQuart(float t, float b, float c, float d) => b + (c * Quart(t / d));
    public static float EaseOutQuart(float t, float b, float c, float d) => b + (c * Out(Quart, t / d));
    public static float EaseInOutQuart(float t, float b, float c, float d) => b + (c * InOut(Quart, t / d));

    public static float EaseInQuint(float t, float b, float c, float d) => b + (c * Quint(t / d));
    public static float EaseOutQuint(float t, float b, float c, float d) => b + (c * Out(Quint, t / d));
    public static float EaseInOutQuint(float t, float b, float c, float d) => b + (c * InOut(Quint, t / d));

    public static float EaseInSine(float t, float b, float c, float d) => b + (c * Sine(t / d));
    public static float EaseOutSine(float t, float b, float c, float d) => b + (c * Out(Sine, t / d));
    public static float EaseInOutSine(float t, float b, float c, float d) => b + (c * InOut(Sine, t / d));

    public static float EaseInExpo(float t, float b, float c, float d) => b + (c * Expo(t / d));
    public static float EaseOutExpo(float t, float b, float c, float d) => b + (c * Out(Expo, t / d));
    public static float EaseInOutExpo(float t, float b, float c, float d) => b + (c * InOut(Expo, t / d));

    public static float EaseInCirc(float t, float b, float c, float d) => b + (c * Circ(t / d));
    public static float EaseOutCirc(float t, float b, float c, float d) => b + (c * Out(Circ, t / d));
    public static float EaseInOutCirc(float t, float b, float c, float d) => b + (c * InOut(Circ, t / d));

    /// <summary>
    /// An unlisted value throws as soon as Tween.Play is called, not later when the stream is
    /// subscribed to.
    /// </summary>
    internal static Func<float, float, float, float, float> CurveOf(EaseType easeType) => easeType switch
    {
        EaseType.Linear => Linear,
        EaseType.EaseInQuad => EaseInQuad,
        EaseType.EaseOutQuad => EaseOutQuad,
        EaseType.EaseInOutQuad => EaseInOutQuad,
        EaseType.EaseInCubic => EaseInCubic,
        EaseType.EaseOutCubic => EaseOutCubic,
        EaseType.EaseInOutCubic => EaseInOutCubic,
        EaseType.EaseInQuart => EaseInQuart,
        EaseType.EaseOutQuart => EaseOutQuart,
        EaseType.EaseInOutQuart => EaseInOutQuart,
        EaseType.EaseInQuint => EaseInQuint,
        EaseType.EaseOutQuint => EaseOutQuint,
        EaseType.EaseInOutQuint => EaseInOutQuint,
        EaseType.EaseInSine => EaseInSine,
        EaseType.EaseOutSine => EaseOutSine,
        EaseType.EaseInOutSine => EaseInOutSine,
        EaseType.EaseInExpo => EaseInExpo,
        EaseType.EaseOutExpo => EaseOutExpo,
        EaseType.EaseInOutExpo => EaseInOutExpo,
        EaseType.EaseInCirc => EaseInCirc,
        EaseType.EaseOutCirc => EaseOutCirc,
        EaseType.EaseInOutCirc => EaseInOutCirc,
        _ => throw new ArgumentOutOfRangeException(nameof(easeType)),
    };

    /// <summary>
    /// Turns the ease-in curve by half a turn, so it starts fast and ends slowly: Quad at 0.25
    /// gives 1 - 0.75² = 0.4375.
    /// </summary>
    private static float Out(Func<float, float> easeIn, float x) => 1 - easeIn(1 - x);

    /// <summary>
    /// Squeezes the ease-in into the first half and its mirror image into the second, and both meet
    /// at 0.5. With Quad, 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    private static float InOut(Func<float, float> easeIn, float x) =>
        x < 0.5f ? easeIn(2 * x) / 2 : 1 - (easeIn(2 - (2 * x)) / 2);

    private static float Quad(float x) => x * x;
    private static float Cubic(float x) => x * x * x;
    private static float Quart(float x) => x * x * x * x;
    private static float Quint(float x) => x * x * x * x * x;
    private static float Sine(float x) => 1 - MathF.Cos(x * MathF.PI / 2);
    /// <summary>
    /// At 0 this is 2^-10, about 0.001, not 0, so EaseOutExpo stops just short of its end. TweenRun
    /// then delivers the exact end value once the time has passed the duration.
    /// </summary>
    private static float Expo(float x) => MathF.Pow(2, 10 * (x - 1));
    /// <summary>
    /// Beyond 1 the root's argument turns negative and the result is NaN, so x has to stay within
    /// range.
    /// </summary>
    private static float Circ(float x) => 1 - MathF.Sqrt(1 - (x * x));
}
