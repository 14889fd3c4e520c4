/*
 * Stays transparent until Show starts its alpha at the given strength and eases it to zero in 0.35
 * seconds, drawn additively so that it brightens what lies beneath.
 */
namespace Ostrel;

/// <summary>A flash of warm light over its parent.</summary>
public sealed class ScreenFlash : ColorBox
{
    public ScreenFlash()
        : base(Color.FromRgb(0xFFD48A))
    {
        Floating = true;
        Alpha = 0;
    }

    public void Show(float strength) =>
        Tween.Play(strength, 0, 0.35f, Tween.EaseType.EaseOutQuad).Subscribe(alpha => Alpha = alpha).AddTo(this);

    protected override void Draw(Painter painter)
    {
        painter.Additive = true;
        base.Draw(painter);
    }
}
