namespace Ostrel;

/// <summary>A number that swings between two values for ever, or ramps in, holds and ramps out once.</summary>
public struct ParameterAnimation
{
    public AnimationType AnimationType;
    public float Duration;
    public float MinValue;
    public float MaxValue;
    public float StartValue;
    public float Value;
    public float EndValue;

    /// <summary>The fraction of the duration spent ramping in.</summary>
    public float StartDuration;

    /// <summary>The fraction of the duration spent ramping out.</summary>
    public float EndDuration;
    public float ElapsedTime;

    /// <summary>Advances the animation and returns its value.</summary>
    public float Evaluate(float deltaTime)
    {
        ElapsedTime += deltaTime;
        return AnimationType switch
        {
            AnimationType.ONE_TIME => Ramp(CurveUtil.Progress(ElapsedTime, Duration)),
            AnimationType.LOOPING => Swing(CurveUtil.Cycle(ElapsedTime, Duration)),
            _ => 1,
        };
    }

    private readonly float Swing(float phase) => MinValue + (1 - MathF.Cos(MathF.Tau * phase)) / 2 * (MaxValue - MinValue);

    private readonly float Ramp(float progress)
    {
        if (progress < StartDuration)
        {
            return StartValue + (Value - StartValue) * (progress / StartDuration);
        }

        var rampOutStart = 1 - EndDuration;
        var isHolding = progress < rampOutStart || EndDuration <= 0;
        return isHolding ? Value : Value + (progress - rampOutStart) / EndDuration * (EndValue - Value);
    }
}

/// <summary>Drives <see cref="MatOverrideAlpha"/>.</summary>
public struct AlphaAnimation(ParameterAnimation animation) : IComponent
{
    public ParameterAnimation ParameterAnimation = animation;

    public float Evaluate(float deltaTime) => ParameterAnimation.Evaluate(deltaTime);
}

/// <summary>Drives <see cref="Transform2D.SizeFactor"/>.</summary>
public struct SizeAnimation(ParameterAnimation animation) : IComponent
{
    public ParameterAnimation ParameterAnimation = animation;

    public float Evaluate(float deltaTime) => ParameterAnimation.Evaluate(deltaTime);
}

/// <summary>A timed blend that drives <see cref="MatOverrideColor"/>.</summary>
public struct ColorAnimation : IComponent
{
    public float Timer;

    /// <summary>0 while idle.</summary>
    public float TotalTime;
    public Color StartColor;
    public Color EndColor;
    public bool IsFlickering;
    public float FlickerTimer;
}
