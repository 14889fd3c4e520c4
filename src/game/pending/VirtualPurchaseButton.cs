/*
 * Captions itself with the purchase's first cost, so costs must not be empty.
 */
namespace Ostrel;

public sealed class VirtualPurchaseButton : TextButton
{
    public void SetData(VirtualPurchase purchase, Action? callback) =>
        (Caption.Text, Clicked) = (purchase.costs[0].ToString(), callback);
}
