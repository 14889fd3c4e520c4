namespace Ostrel;

/// <summary>A counter: an icon, a number that pops and flashes as it changes, and optionally a button to get more.</summary>
public class CurrencyPill : Element
{
    /// <param name="icon">A sprite's name, such as "currency_gold".</param>
    public CurrencyPill(string icon, bool withAddButton = false, float height = 88)
    {
        Anchor = Anchor.Center;
        Height = height;
        MinSize = new Vector2(withAddButton ? 280 : 220, 0);
        Amount = new CurrencyElement { Margin = new Insets(Left: height + 4, Right: withAddButton ? height - 8 : 28) };
        Icon = new Image(icon, height) { Anchor = Anchor.Left };
        AddButton = new SquareButton("ui_plus", ButtonColor.GREEN, height - 12) { Anchor = Anchor.Right, Active = withAddButton };
        Add(new Image("ui_pill") { Height = height - 20, Margin = new Insets(Left: 24, Right: withAddButton ? 12 : 0) });
        Add(Amount);
        Add(Icon);
        Add(AddButton);
    }

    public Image Icon { get; }

    public Label Amount { get; }

    public Button AddButton { get; }
}
