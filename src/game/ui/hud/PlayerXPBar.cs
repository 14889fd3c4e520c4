namespace Ostrel;

/// <summary>How near the hero is to the next level of this run.</summary>
public sealed class PlayerXPBar(float height) : Widget
{
    private readonly OverlayProgressBar xpBar = new(Gradient.Even(Theme.Blue, Color.FromRgb(0x7DF3FF)), height) { Name = "XP" };

    protected override Element Build() => xpBar;

    protected override void SetUp() => GameController.XPProgress.Subscribe(xpBar.SetValue).AddTo(this);
}
