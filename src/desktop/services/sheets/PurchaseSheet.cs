/*
 * Asks the player to confirm a purchase, with a receipt that lists the pack at its nominal price
 * above a total of nothing to pay. Only the confirm button answers true; cancelling and Escape
 * answer false.
 */
namespace Ostrel.Desktop;

internal sealed class PurchaseSheet : SystemSheet
{
    public PurchaseSheet(StoreProduct product, Action<bool> answer)
        : base("PurchaseConfirmation", "sheetStore", product.LocalizedTitle)
    {
        var receipt = Tile(Wash);
        receipt.Padding = 40;
        receipt.Add(new Column(gap: 20)
        {
            Line(product.LocalizedDescription, product.LocalizedPrice, isTotal: false),
            Line(Localization.Get("sheetYouPay"), Localization.Get("sheetNothingToPay"), isTotal: true),
        });
        Show(receipt);
        Show(Paragraph("sheetPurchaseText"));
        AddButton("PurchaseCancel", "sheetCancel", isPrimary: false, () => answer(false));
        AddButton("PurchaseConfirm", "sheetConfirm", isPrimary: true, () => answer(true));
    }

    /// <summary>
    /// The item takes the spare width and may wrap, which keeps the price whole on one line at the
    /// right.
    /// </summary>
    private static Row Line(string item, string price, bool isTotal) => new(gap: 24)
    {
        new Label(item, 42) { Bold = isTotal, Color = isTotal ? Ink : MutedInk, Align = TextAlign.Left, Grow = 1 },
        new Label(price, 42) { Bold = isTotal, Color = isTotal ? Ink : MutedInk, Wrap = false },
    };
}
