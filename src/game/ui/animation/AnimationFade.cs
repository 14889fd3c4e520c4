namespace Ostrel;

/// <summary>Fades a panel, which takes input only while it is fully shown.</summary>
public sealed class AnimationFade : BaseAnimation
{
    public override float GetCurrentValue() => Panel.Alpha;

    public override void Animate(float t)
    {
        Panel.Alpha = t;
        Panel.Interactable = Panel.BlocksInput = t == 1;
    }
}
