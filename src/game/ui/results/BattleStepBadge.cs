/*
 * Draws one wave's badge, which SetData puts into its resting look as done or still to come.
 * CheckOff and AnimateNext then change that look when the road advances: the first swaps the
 * wave's icon for a check mark, the second lights the badge and activates the star. The active
 * star is also the switch that makes Tick pulse the badge.
 */
namespace Ostrel;

/// <summary>The shield that stands for one wave of the run.</summary>
public sealed class BattleStepBadge : Element
{
    private const float Diameter = 140;

    private readonly Sunburst star = new(Sunburst.Golden, 400) { DegreesPerSecond = 45, Active = false };
    private readonly Image content = new();
    private readonly Image icon = new() { Margin = 24 };
    private readonly Image checkMark = new("ui_check") { Margin = 28 };
    private readonly SlotEffect slotEffect = new() { MaxScale = 2 };
    private float pulseTime;

    public BattleStepBadge()
    {
        Width = Height = Diameter;
        content.Add(icon);
        content.Add(checkMark);
        Add(star);
        Add(content);
        Add(slotEffect);
    }

    public void SetData(int index, int currentIndex, EnemyController.WaveType waveType)
    {
        // The current wave still counts as open here, because CheckOff marks it later. With
        // currentIndex 2, badges 0 and 1 look done while 2 and up keep their icon.
        icon.Active = index >= currentIndex;
        checkMark.Active = false;
        content.SpriteName = icon.Active ? "results_badge" : "results_badge_done";
        icon.SpriteName = waveType switch
        {
            EnemyController.WaveType.Boss => "results_boss",
            EnemyController.WaveType.NoBoss => "results_swords",
            _ => "drop_chest",
        };
    }

    public void CheckOff()
    {
        content.SpriteName = "results_badge_done";
        icon.Active = false;
        checkMark.Active = true;
        slotEffect.Show();
        UIHelpers.BounceIn(checkMark, 0.3f);
    }

    public void AnimateNext()
    {
        content.SpriteName = "results_badge_next";
        star.Active = true;
        SortingOffset = 1;
        slotEffect.Show();
    }

    protected override void Tick()
    {
        if (star.Active)
        {
            pulseTime += Time.DeltaTime;
            // One pulse takes a second: the scale starts at 1, peaks at 1.4 after half a second
            // and returns to 1, so the pulse begins without a jump.
            content.Scale = new Vector2(1.2f - 0.2f * MathF.Cos(MathF.Tau * pulseTime));
        }
    }
}
