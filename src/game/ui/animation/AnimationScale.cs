/*
 * Blends the panel's scale between two ends and remembers the last progress, so a reversed
 * animation starts where the earlier one stood.
 */
namespace Ostrel;

/// <summary>Scales a panel into view.</summary>
public sealed class AnimationScale : BaseAnimation
{
    private float currentValue;

    public Vector2 StartScale { get; init; } = Vector2.One;

    public Vector2 EndScale { get; init; } = Vector2.One;

    public override float GetCurrentValue() => currentValue;

    public override void Animate(float t)
    {
        Panel.Scale = Vector2.Lerp(StartScale, EndScale, UIHelpers.Clamp01(t));
        currentValue = t;
    }
}
