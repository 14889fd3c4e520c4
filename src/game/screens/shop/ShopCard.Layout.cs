/*
 * Assembles a shop card's elements once, in the constructor, for SetData to fill with an offer
 * later. The style sets the number of price buttons, the background colours and whether there are
 * description and content labels. These must exist before Upright or Across places them. Pack and
 * Energy cards stand upright with one button, while Crate and Surprise cards lie across the page.
 */
namespace Ostrel;

public enum ShopCardStyle
{
    /// <summary>An upright card for an amount of gems or gold.</summary>
    Pack,

    /// <summary>A larger upright card with a description.</summary>
    Energy,

    /// <summary>A card across the page with up to three ways to pay.</summary>
    Crate,

    /// <summary>A card across the page with one button.</summary>
    Surprise,
}

public sealed partial class ShopCard
{
    /// <summary>
    /// Equals the fixed heights in a Pack's column: 52 + 232 + 70 + 112, plus 48 of padding and
    /// four gaps of 4. A taller picture or button needs a larger value here.
    /// </summary>
    public const float PackHeight = 530;

    private const float AmountSize = 58;
    /// <summary>
    /// Replaces AmountSize while the first-purchase bonus is shown and the plain amount is struck
    /// through.
    /// </summary>
    private const float StruckAmountSize = 36;
    private const float ButtonHeight = 112;

    private static readonly Color Amber = Color.FromRgb(0xE8903A);
    private static readonly Color Violet = Color.FromRgb(0x9466EE);
    private static readonly Color Azure = Color.FromRgb(0x3F94EC);
    private static readonly Color Teal = Color.FromRgb(0x2FB8A8);
    private static readonly Color Crimson = Color.FromRgb(0xE8506A);

    private readonly Image background = new("shop_card") { Floating = true };
    private readonly Image icon = new();
    private readonly Label _name = new ThemedLabel(TextStyle.Heading) { Name = "Title" };
    private readonly Label amount = new ThemedLabel(TextStyle.Title) { Name = "Amount" };
    /// <summary>
    /// Null on Pack cards, as is contentAmount, so SetData assigns both conditionally.
    /// </summary>
    private readonly Label? description;
    private readonly Label? contentAmount;
    /// <summary>
    /// The length is the limit in RefreshVPs: a longer list of purchases is reduced first, and
    /// buttons left over are hidden.
    /// </summary>
    private readonly VirtualPurchaseButton[] vpButtons;
    /// <summary>
    /// Indexed by the backgroundIndex given to SetData. An index past the end leaves the colour as
    /// it was.
    /// </summary>
    private readonly Color[] iconBackgrounds;
    private readonly SlotEffect effect = new() { MaxScale = 1.25f };
    private readonly IconButton btnChanceInfo = new("ui_info", 84) { Name = "Chances", Active = false };
    private readonly Label bonusAmount = new ThemedLabel(TextStyle.Title) { Name = "Bonus", FontSize = 54, Color = Theme.Gold };
    private readonly Tag bonusPercent = new("", Color.FromRgb(0xC41E3A)) { Name = "BonusPercent", Rotation = -8 };
    private readonly ColorBox strikeThrough = new(Theme.Red) { Floating = true, Height = 4, Rotation = 12 };

    public ShopCard(ShopCardStyle style)
    {
        iconBackgrounds = style switch
        {
            ShopCardStyle.Energy => [Teal],
            ShopCardStyle.Surprise => [Crimson],
            _ => [Amber, Violet, Azure, Teal],
        };
        vpButtons = [.. Enumerable.Range(0, style == ShopCardStyle.Crate ? 3 : 1).Select(_ => PriceButton())];
        // Has to come before the layout is chosen, because Across uses the description without a
        // null check.
        if (style != ShopCardStyle.Pack)
        {
            description = new ThemedLabel(TextStyle.Small) { Name = "Description", Color = Theme.Text, Grow = 1 };
            // Sits on the icon's corner. SetData gives it a figure for one particular reward
            // currency and empties it for the others.
            contentAmount = icon.Add(new ThemedLabel(TextStyle.Heading).Pinned(Anchor.BottomRight));
        }

        // As a child of the amount, the line lies across that figure; EnableFirstBuyer switches it
        // on and off.
        amount.Add(strikeThrough);
        Add(background);
        Add<Element>(style switch
        {
            ShopCardStyle.Pack => Upright(pictureHeight: 232),
            ShopCardStyle.Energy => Upright(pictureHeight: 300),
            _ => Across(),
        });
        Add(btnChanceInfo.Pinned(Anchor.TopRight, -18, -18));
        Add(effect);
    }

    private static VirtualPurchaseButton PriceButton() =>
        new() { Name = "Buy", Anchor = Anchor.Fill, MinSize = Vector2.Zero, Height = ButtonHeight };

    private Column Upright(float pictureHeight)
    {
        // Scales the title with the picture: 300 gives a font size of 40, and 232 gives about 31.
        _name.FontSize = pictureHeight / 7.5f;
        var picture = Picture(pictureHeight);
        bonusPercent.Label.FontSize = 36;
        picture.Add(bonusPercent.Pinned(Anchor.BottomRight, 4, -2));
        var amounts = new Row(Theme.SmallGap) { Height = 70, Justify = 0.5f, Items = [amount, bonusAmount] };
        // A Pack has no description, so an empty growing element fills its slot and keeps the
        // button at the bottom if the card is made taller.
        return new Column(4)
        {
            Padding = new Insets(20, 22, 20, 26),
            Items = [_name.Sized(height: 52), picture, amounts, description ?? new Element().Growing(), vpButtons[0]],
        };
    }

    private Row Across()
    {
        const float PictureSize = 290;
        const float TextWidth = 660;

        _name.Align = description!.Align = TextAlign.Left;
        // The right margin matches the size of the chances button, which is pinned to the top
        // right corner, so that a long name does not run under it.
        _name.Margin = new Insets(Left: 8, Right: 84);
        description.Padding = Insets.Symmetric(22, 8);
        var plate = new Image("ui_rounded") { Color = Theme.Ink.WithAlpha(0.72f), Grow = 1, Items = [description] };
        // Every button grows, so a Crate's active buttons share the row and a Surprise's one
        // button fills it.
        var buttons = new Row(Theme.SmallGap) { Items = vpButtons.Select(button => button.Growing()) };
        icon.Add(new Hover(height: 6));
        icon.Add(new Twinkles(PictureSize, count: 2));
        return new Row(Theme.SmallGap)
        {
            Height = 392,
            Padding = new Insets(24, 26, 30, 30),
            Items =
            [
                Picture(PictureSize).Sized(PictureSize, PictureSize),
                new Column(Theme.SmallGap) { Width = TextWidth, Items = [_name, plate, buttons] },
            ],
        };
    }

    /// <summary>
    /// The sunburst is 1.3 times the picture's size, so it reaches beyond this element: 377 for a
    /// picture of 290.
    /// </summary>
    private Element Picture(float size) => new()
    {
        Height = size,
        Items = [new Sunburst(Theme.Gold, size * 1.3f) { Alpha = 0.7f }, icon.Sized(size, size)],
    };
}
