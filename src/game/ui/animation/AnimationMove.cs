/*
 * Places the panel by the share of the offset still left: all of it at 0, none at 1.
 */
namespace Ostrel;

/// <summary>Slides a panel to its place from an offset.</summary>
public sealed class AnimationMove(Vector2 moveOffset) : BaseAnimation
{
    private Vector2? startPos;
    private float currentValue;

    /// <summary>
    /// Runs on each SetVisible, so only the first call may record the place; a later one could
    /// catch the panel mid-slide.
    /// </summary>
    public override void Init() => startPos ??= Panel.AnchoredPosition;

    public override float GetCurrentValue() => currentValue;

    public override void Animate(float t)
    {
        Panel.AnchoredPosition = startPos.GetValueOrDefault() + moveOffset * (1 - UIHelpers.Clamp01(t));
        currentValue = t;
    }
}
