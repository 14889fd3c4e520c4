/*
 * Lists the energy purchases as cards and takes the player through a single purchase. A press
 * deactivates the window and shows the spinner until GameController answers. A null answer closes
 * the window and opens the currency shop for that purchase; otherwise the purchase is recorded,
 * icons fly, the balances update and the window closes. Both outcomes end in Close, so nothing
 * here reactivates the window.
 */
namespace Ostrel;

/// <summary>Sells energy, and closes after one purchase.</summary>
public sealed class EnergyShop : UIWindow
{
    private const float FlightSeconds = 0.5f;
    private const float CloseDelay = 0.5f;

    private static readonly IReadOnlyList<string> PRODUCT_NAMES = ["energy_purchase_big", "energy_purchase_small"];

    private readonly Grid cardGrid = new(406, 730, Theme.Gap, columns: 2) { Justify = 0.5f };
    private readonly ShopNotice noItemsMessage = new("shopEmpty") { Name = "NoItems" };
    private readonly BalancePill balance = new(Definitions.CURRENCY_ENERGY) { Name = "Balance" };
    private readonly Spinner spinner = new() { Floating = true };

    public EnergyShop() => AllowClickOutside = true;

    /// <summary>
    /// Largest first. The position becomes the index that ConfirmPurchase records and uses for the
    /// flight, so changing the order changes both. Each listed purchase needs at least one reward.
    /// </summary>
    private static IEnumerable<VirtualPurchase> EnergyPurchases => Economy.DefaultInstance.GetVirtualPurchases()
        .Where(vp => PRODUCT_NAMES.Contains(vp.name))
        .OrderByDescending(vp => vp.rewards[0].amount);

    protected override Element Build() => new Dialog("currency_energy") { balance, cardGrid, noItemsMessage, spinner };

    protected override void SetUp()
    {
        base.SetUp();
        foreach (var (index, purchase) in EnergyPurchases.Index())
        {
            var card = cardGrid.Add(new ShopCard(ShopCardStyle.Energy));
            card.SetData(index, [purchase], 0, (i, vp) =>
            {
                card.Pop();
                ConfirmPurchase(card.GetIconRectTransform(), i, vp);
            });
        }

        noItemsMessage.Active = cardGrid.Children.Count == 0;
    }

    private void ConfirmPurchase(Element icon, int index, VirtualPurchase vp)
    {
        Debug.Log("Confirm Energy purchase: " + vp);
        SetActive(false);
        spinner.Show();
        GameController.PurchaseProduct(vp, loot =>
        {
            spinner.Hide();
            if (loot is null)
            {
                Close();
                UIController.ShowCurrencyShop(vp);
                return;
            }

            DataController.PurchaseEnergy(index);
            // The first argument is 4 for the larger pack at index 0 and 2 for index 1; a third
            // product would give 0.
            FlyingIconArea.Launch(4 - 2 * index, Definitions.CURRENCY_ENERGY, icon, FlightSeconds, () =>
            {
                GameController.UpdateCurrencies(vp);
                Delay.By(CloseDelay, Close).AddTo(this);
            });
        });
    }
}
