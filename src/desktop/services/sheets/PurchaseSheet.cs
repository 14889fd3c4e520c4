namespace Ostrel.Desktop;

internal sealed class PurchaseSheet : SystemSheet
{
    public PurchaseSheet(StoreProduct product, Action<bool> answer)
        : base("PurchaseConfirmation", "STORE", product.LocalizedTitle)
    {
        var receipt = Tile(Wash);
        receipt.Padding = 40;
        receipt.Add(new Column(gap: 20)
        {
            Line(product.LocalizedDescription, product.LocalizedPrice, isTotal: false),
            Line("You pay", "Nothing", isTotal: true),
        });
        Show(receipt);
        Show(Paragraph("This is a pretend purchase. No money is taken, and the gems are yours to keep."));
        AddButton("PurchaseCancel", "Cancel", isPrimary: false, () => answer(false));
        AddButton("PurchaseConfirm", "Confirm", isPrimary: true, () => answer(true));
    }

    private static Row Line(string item, string price, bool isTotal) => new(gap: 24)
    {
        new Label(item, 42) { Bold = isTotal, Color = isTotal ? Ink : MutedInk, Align = TextAlign.Left, Grow = 1 },
        new Label(price, 42) { Bold = isTotal, Color = isTotal ? Ink : MutedInk, Wrap = false },
    };
}
