namespace Ostrel;

/// <summary>The line that tells what an item gains at one rarity, locked until the item has reached it.</summary>
public sealed class ItemRarityEffect : Row
{
    private const float LockedAlpha = 0.3f;

    private readonly int rarity;
    private readonly Image lockIcon = new("equipment_lock", 44) { Name = "Lock" };
    private readonly Image check = new("ui_check", 38);
    private readonly Label effect = new ThemedLabel(TextStyle.Body) { Align = TextAlign.Left, FontSize = 35, Grow = 1 };

    public ItemRarityEffect(int rarity)
        : base(gap: 20)
    {
        this.rarity = rarity;
        Name = "Effect";
        Add(new Image(Theme.RarityFrame(rarity), 64) { BorderScale = 0.4f, Items = [lockIcon, check] });
        Add(effect);
    }

    /// <summary>What the item gains at that rarity, in words; null when it has no such tier.</summary>
    public static string? Describe(InventoryItem item, int rarity) =>
        item.rarity_modifiers.Find(modifier => modifier.rarity == rarity) switch
        {
            null => null,
            { stats: [] } => "",
            var modifier => UIHelpers.FormatGlobalInsets(UIHelpers.FormatStat(modifier)),
        };

    public void SetData(InventoryItem item)
    {
        var text = Describe(item, rarity);
        var isLocked = item.rarity < rarity;
        Active = text is not null;
        (lockIcon.Active, check.Active) = (isLocked, !isLocked);
        effect.Text = text ?? "";
        effect.Alpha = isLocked ? LockedAlpha : 1;
    }
}
