/*
 * Draws a perk in one of three states: locked with a padlock, buyable with a pulsing frame, or
 * bought with a check. The constructor sets what stays the same, and Refresh derives the state
 * from the economy and the player's level, so it has to run before the perk is first shown and
 * after it is bought. Celebrate only plays effects on top of that.
 */
namespace Ostrel;

/// <summary>A level's perk: a medallion on a bough, with what it does written below it.</summary>
public sealed class TreePerk : PushButton
{
    private const float MedallionSize = 230;

    private readonly VirtualPurchase vp;
    private readonly int level;
    private readonly Image icon = new(size: 156);
    private readonly Image padlock = new("home_padlock", 84);
    private readonly Image check = new("ui_check", 88) { Name = "Check" };
    private readonly Image indicator = new("tree_up", 80);
    private readonly PulsingFrame frame = new(MedallionSize * 1.3f);
    private readonly SlotEffect slotEffect = new() { MaxScale = 1.6f };

    public TreePerk(VirtualPurchase vp, int level)
        : base(new Image("tree_medallion"))
    {
        (this.vp, this.level, Name) = (vp, level, $"Perk{level}");
        Width = Height = MedallionSize;
        Face.Add(new Element
        {
            frame,
            icon,
            padlock.Pinned(Anchor.BottomRight),
            check.Pinned(Anchor.BottomRight),
            indicator.Pinned(Anchor.TopRight, 4, 4),
            slotEffect,
        });
        // Without rewards the medallion gets neither picture nor caption, since both are read from
        // the first reward.
        if (vp.rewards.Count > 0)
        {
            icon.SpriteName = TreeRewards.PerkIcon(vp, level);
            Add(Caption(TreeRewards.Describe(vp)).Pinned(Anchor.Bottom, y: -160));
        }
    }

    public void Refresh()
    {
        var bought = Economy.DefaultInstance.HavePurchased(vp);
        // The perk's own level is enough here, while a buff needs the level after it: the perk of
        // level 3 opens at player level 3. The price plays no part.
        var buyable = !bought && GameController.MetaXPLevel.Value >= level;
        Interactable = indicator.Active = buyable;
        padlock.Active = !buyable && !bought;
        icon.Color = padlock.Active ? Theme.MutedText.WithAlpha(0.6f) : Color.White;
        check.Active = bought;
        frame.Refresh(buyable, bought);
    }

    /// <summary>
    /// Call this after Refresh, which is what turns on the check that bounces in.
    /// </summary>
    public void Celebrate()
    {
        UIHelpers.BounceIn(check, 0.3f);
        slotEffect.Show();
    }

    private static Image Caption(string text) => new("ui_rounded")
    {
        Color = Theme.Ink.WithAlpha(0.8f),
        Width = 330,
        Height = 148,
        Padding = Insets.Symmetric(16, 10),
        Items = [new ThemedLabel(TextStyle.Small, text) { Color = Theme.Text, FontSize = 31 }],
    };
}
