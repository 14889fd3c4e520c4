/*
 * Shows a snapshot of the inventory's stats and properties, taken when Toggle opens the panel.
 * Changes made while it is open appear only after it is closed and opened again.
 */
namespace Ostrel;

/// <summary>A diagnostic list of the summed stats and the properties of everything that the hero carries.</summary>
public sealed class PerkList : Image
{
    private readonly Column list = new(2);

    public PerkList()
        : base("ui_inset")
    {
        Name = "PerkList";
        Active = false;
        Padding = Theme.Gap;
        this.At(Anchor.TopLeft, Theme.ScreenMargin, -280);
        Add(list);
    }

    public void Toggle()
    {
        Active = !Active;
        // The old lines go on closing as well as on opening, so a reopened list never repeats
        // them.
        UIHelpers.DestroyChildren(list);
        if (!Active)
        {
            return;
        }

        foreach (var (name, value) in GameController.Inventory.StatsOfEquippedItems)
        {
            AddLine($"{name}: <#00ff00>{UIHelpers.ToCultureString(value, "G")}");
        }

        foreach (var (name, text) in GameController.Inventory.PropertiesOfEquippedItems)
        {
            AddLine($"{name}: <#0080ff>{text}");
        }
    }

    /// <summary>
    /// Clears the panel's own flag as well, so that it stays closed until the next Toggle.
    /// </summary>
    protected override void OnDisabled() => Active = false;

    private void AddLine(string text) =>
        list.Add(new ThemedLabel(TextStyle.Small, text) { Align = TextAlign.Left, FontSize = 28 });
}
