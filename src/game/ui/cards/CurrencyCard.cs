/*
 * Looks up the icon by the currency's name and writes the amount in short or full form; both
 * public SetData overloads feed the same private one.
 */
namespace Ostrel;

/// <summary>A tile with a currency's icon and an amount.</summary>
public sealed class CurrencyCard : Image
{
    private readonly Image icon = new() { Anchor = Anchor.Between(0.14f, 0.22f, 0.86f, 0.9f) };
    private readonly Label amount =
        new ThemedLabel(TextStyle.Value) { Name = "Amount", Anchor = Anchor.Between(0.08f, 0.08f, 0.92f, 0.36f) };

    public CurrencyCard(float size = 180)
        : base("ui_frame_slate", size)
    {
        // The border shrinks on cards under 180 but does not thicken above it: size 90 gives 0.5,
        // size 360 gives 1.
        BorderScale = Math.Min(1, size / 180);
        // Below a size of about 139 the floor of 32 takes over; at 180 the font is 41.4.
        amount.FontSize = Math.Max(size * 0.23f, 32);
        Add(icon);
        Add(amount);
    }

    /// <summary>Shows every digit ("12,345") in place of the short form ("12.3K").</summary>
    public bool ShowsWholeAmount { get; init; }

    public void SetData(ResourceAmount resource) => SetData(resource.name, resource.amount);

    public void SetData(Cost cost) => SetData(cost.name, cost.amount);

    private void SetData(string currency, int value)
    {
        icon.SpriteName = IconController.CurrencyIconName(currency);
        amount.Text = ShowsWholeAmount ? UIHelpers.ToCultureString(value) : UIHelpers.FormatCurrency(value);
    }
}
