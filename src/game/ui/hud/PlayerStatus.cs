namespace Ostrel;

/// <summary>Follows the hero: health and the main weapon's cooldown at her feet, and an arrow where she is steered.</summary>
public sealed class PlayerStatus : Element
{
    private const float BarWidth = 136;
    private const float ArrowDistance = 150;

    private readonly ProgressBar health = new(Theme.Green, 26) { Name = "Health", Width = BarWidth, Gradient = Theme.Health };

    private readonly ProgressBar weaponCooldown = new(Theme.Text, 14) { Name = "Cooldown", Width = BarWidth - 20 };
    private readonly Element bars;
    private readonly Element directionIndicator = new() { Name = "Direction" };

    // Made once, as a method group would make a new delegate on every frame.
    private Action? followHero;

    public PlayerStatus()
    {
        Anchor = Anchor.Center;
        Width = Height = 0;
        directionIndicator.Add(new Image("hud_direction", 56).Pinned(Anchor.Center, ArrowDistance));
        Add(directionIndicator);
        bars = Add(new Column(-2) { health, weaponCooldown }.Pinned(Anchor.Top));
    }

    /// <summary>The health and cooldown bars at the hero's feet.</summary>
    public Element Bars => bars;

    protected override void OnCreated()
    {
        StatsController.HealthRate.Subscribe(health.SetValue).AddTo(this);
        WeaponController.MainCooldown.Subscribe(weaponCooldown.SetValue).AddTo(this);
    }

    // The camera moves late in the frame, and following the hero any earlier would lag a frame behind.
    protected override void Tick() => App.Current.AtEndOfFrame(followHero ??= FollowHero);

    private void FollowHero()
    {
        var hero = Translation2DSystem.VirtualToWorldPos(GameController.PlayerPosition, 1).AsVector2();
        MoveToScreen(App.Current.Camera.WorldToScreen(hero));
        bars.AnchoredPosition = WorldToLocal(hero - 0.68f * Vector2.UnitY);

        var axes = VirtualStick.NormalizedAxes;
        directionIndicator.Active = axes != Vector2.Zero;
        directionIndicator.Rotation = float.RadiansToDegrees(MathF.Atan2(axes.Y, axes.X));
    }
}
