/*
 * Builds the card's element tree once, in the constructor, for one of four styles. The styles
 * share the frame, icon, level row, MAX tag and fallback amount, while name, description, plate
 * and button exist only where a style makes them. SetData and the fallback methods later fill
 * these elements, and use null checks and the number of skulls to tell what the style has.
 */
namespace Ostrel;

public enum ItemCardStyle
{
    /// <summary>A wide card with name, description and level that can be tapped.</summary>
    Offer,

    /// <summary>A lower <see cref="Offer"/> that only shows.</summary>
    Line,

    /// <summary>The icon above the level's skulls.</summary>
    Tile,

    /// <summary>A small icon with the level as a fraction.</summary>
    Slot,
}

public sealed partial class InventoryItemCard
{
    private readonly Image frame = new() { Active = false };
    private readonly Image icon = new() { Name = "Icon", Anchor = Anchor.Between(0.1f, 0.11f, 0.9f, 0.91f) };
    private readonly Tag maxLabel = new(Localization.Get("MAX"), Theme.Red) { Name = "Max", Active = false };
    private readonly Row levelIndicator = new() { Name = "Level", Active = false };
    private readonly Label fallbackAmount =
        new ThemedLabel(TextStyle.Value) { Name = "Amount", Color = Theme.Gold, Active = false };
    /// <summary>
    /// Holds the level row and the MAX tag, so that one switch hides both when the fallback amount
    /// beside it in the footer is shown.
    /// </summary>
    private readonly Element levelObjects = new();
    /// <summary>
    /// Stays empty in the Slot style, which makes ShowLevel choose another rule for the MAX tag.
    /// </summary>
    private readonly List<Image> skulls = [];
    /// <summary>
    /// BuildWide makes the plate, name and description for Offer and Line, BuildSlot makes
    /// levelLabel, and only Offer has a button. They stay null elsewhere, so code that fills them
    /// needs null-conditional access.
    /// </summary>
    private Image? plate;
    private Element? footer;
    private Label? itemName;
    private Label? description;
    private Label? levelLabel;
    private Tag? newIndicator;
    private PushButton? button;

    public InventoryItemCard(ItemCardStyle style)
    {
        levelObjects.Add(levelIndicator);
        levelObjects.Add(maxLabel);
        (Width, Height, var content) = style switch
        {
            ItemCardStyle.Offer =>
                (900, 280, button = new PushButton(BuildWide(iconSize: 212, textScale: 1)) { Clicked = OnTapped }),
            ItemCardStyle.Line => (840, 190, BuildWide(iconSize: 150, textScale: 0.78f)),
            ItemCardStyle.Tile => (180, 220, BuildTile()),
            _ => (132f, 132f, BuildSlot()),
        };
        Add(content);
        Add(Highlight);
    }

    /// <summary>A glowing frame for the owner to switch on. New data switches it off.</summary>
    public Element Highlight { get; } =
        new Image("ui_highlight") { Color = Theme.Gold, Floating = true, Margin = -14, Active = false };

    /// <summary>
    /// textScale shrinks fonts, skulls and row heights together: at Line's 0.78 the name row is
    /// about 56 high and the footer 36. The description grows into the height these two leave.
    /// </summary>
    private Element BuildWide(float iconSize, float textScale)
    {
        itemName = new ThemedLabel(TextStyle.Heading) { Name = "ItemName", Align = TextAlign.Left, FontSize = 52 * textScale };
        description = new ThemedLabel(TextStyle.Body) { Name = "Description", Align = TextAlign.Left, FontSize = 36 * textScale };
        description.Margin = new Insets(0, 6 * textScale, 0, 8 * textScale);
        newIndicator = new Tag(Localization.Get("NEW"), Theme.Green) { Name = "New", Active = false };
        AddSkulls(size: 42 * textScale, gap: 18 * textScale);
        levelIndicator.Justify = 0;
        maxLabel.Pinned(Anchor.Left);
        fallbackAmount.Pinned(Anchor.Left).FontSize = 50 * textScale;
        footer = BuildFooter().Sized(height: 46 * textScale);
        return plate = new Image
        {
            BorderScale = textScale,
            Padding = new Insets(30 * textScale, 20 * textScale, 36, 28 * textScale),
            Items =
            [
                new Row(Theme.Gap)
                {
                    BuildPicture().Sized(iconSize, iconSize),
                    new Column { itemName.Sized(height: 72 * textScale), description.Growing(), footer }.Growing(),
                },
                newIndicator.Pinned(Anchor.TopRight, -28, 16),
            ],
        };
    }

    private Element BuildTile()
    {
        AddSkulls(size: 33, gap: 2);
        maxLabel.Floating = true;
        return new Column { BuildPicture().Growing(), BuildFooter().Sized(height: 40) };
    }

    private Element BuildSlot()
    {
        // Puts a text tag in the level row where the other styles put skulls, and keeps its label
        // for ShowLevel to write the fraction.
        levelLabel = levelIndicator.Add(new Tag("", Theme.Slate) { Padding = new Insets(12, 2, 12, 7) }).Label;
        levelLabel.FontSize = 28;
        maxLabel.Padding = new Insets(12, 2, 12, 7);
        frame.BorderScale = 0.7f;
        return new Element { BuildPicture(), BuildFooter().Pinned(Anchor.Bottom, y: -22) };
    }

    private Image BuildPicture() => new("ui_inset") { frame, icon };

    private Element BuildFooter() => new() { levelObjects, fallbackAmount };

    private void AddSkulls(float size, float gap)
    {
        levelIndicator.Gap = gap;
        // Adds the skulls from first to last, since ShowLevel lights them by index.
        for (var i = 0; i < Definitions.MAX_TRANSIENT_LEVEL; i++)
        {
            skulls.Add(levelIndicator.Add(new Image("ui_skull_off", size)));
        }
    }
}
