/*
 * Shows a crate's picture and name above one line of text for each rarity that it can yield.
 * SetData fills the elements that Build arranges, and takes both picture and name from the offer
 * key that the shop card uses.
 */
namespace Ostrel;

/// <summary>Lists how likely each rarity is in a crate.</summary>
public sealed class DropChancesWindow : UIWindow
{
    private readonly Image crate = new(size: 320);
    private readonly SectionHeader crateName = new();
    private readonly Label text = new ThemedLabel(TextStyle.Title) { Name = "Lines", Wrap = true };

    public DropChancesWindow() => AllowClickOutside = true;

    public void SetData(VirtualPurchase vp)
    {
        crate.SpriteName = ShopCard.OfferKey(vp);
        crateName.Label.Text = Localization.Get(ShopCard.OfferKey(vp));
        // Drops rarities with no chance; a tiny one stays and may round to 0.0%.
        text.Text = string.Join('\n', vp.GetLootTableRarityChances().Where(drop => drop.chance > 0).Select(Line));
    }

    protected override Element Build() => new Dialog("dropChances")
    {
        new Element { new Sunburst(Sunburst.Golden, 480), crate },
        crateName,
        new Panel(PanelStyle.Inset) { text }.Padded(Theme.LargeGap),
        new LocalizedLabel(TextStyle.Small, "dropChancesHint"),
    };

    /// <summary>
    /// Chances are fractions: 0.125 is shown as 12.5, before the text for its rarity token.
    /// </summary>
    private static string Line(DropChance drop) =>
        $"{UIHelpers.ToCultureString(drop.chance * 100, "F1")}% {UIHelpers.FormatRarities($"{{rarity_{drop.rarity}}}")}";
}
