namespace Ostrel;

/// <summary>The curves that shape paths and animations.</summary>
public static class CurveUtil
{
    public enum LoopMode
    {
        PING_PONG,
        RESTART,
    }

    public enum EaseMode
    {
        LINEAR,
        SINE,
        QUAD,
        INV_QUAD,
        QUAD_IN_OUT,
        MELEE,
    }

    /// <summary>Runs through the eased curve <paramref name="turnCount"/> times as t goes from 0 to 1.</summary>
    public static float Evaluate(float t, LoopMode loopMode, EaseMode easeMode, int turnCount)
    {
        var turns = t / (1f / turnCount);
        var eased = Ease(Fraction(turns), easeMode);
        return loopMode == LoopMode.PING_PONG && (int)MathF.Floor(turns) % 2 == 1 ? 1 - eased : eased;
    }

    /// <summary>How much of a duration has passed, from 0 to 1. No time at all is over at once.</summary>
    public static float Progress(float elapsed, float duration) => duration == 0 ? 1 : Math.Clamp(elapsed / duration, 0, 1);

    /// <summary>How far into its current repeat a period is, from 0 to below 1. No time at all stays at 0.</summary>
    public static float Cycle(float elapsed, float period) => period == 0 ? 0 : Fraction(elapsed / period);

    public static float Fraction(float value) => value - MathF.Floor(value);

    private static float Ease(double f, EaseMode mode) => (float)(mode switch
    {
        EaseMode.SINE => (1 - Math.Cos(Math.PI * f)) / 2,

        // Despite its name this is the fourth power, which the weapons are tuned to.
        EaseMode.QUAD => f * f * f * f,
        EaseMode.INV_QUAD => 1 - (1 - f) * (1 - f),
        EaseMode.QUAD_IN_OUT when f < 0.5 => 2 * f * f,
        EaseMode.MELEE => 1 - (1 - f) * (1 - f) * (1 - f),
        _ => f,
    });
}
