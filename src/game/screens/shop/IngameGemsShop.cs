namespace Ostrel;

/// <summary>Sells gem packs during a run, when a reroll or a revive is out of reach.</summary>
public sealed class IngameGemsShop : UIWindow
{
    private const float FlightSeconds = 0.75f;

    private readonly Grid cardGrid = new(272, 530, Theme.SmallGap, columns: 3) { Justify = 0.5f };
    private readonly ShopNotice noItemsMessage = new("shopOffline") { Name = "Offline" };
    private readonly BalancePill balance = new(Definitions.CURRENCY_GEMS) { Name = "Balance" };
    private readonly Dialog dialog = new("currency_gems");

    public IngameGemsShop() => AllowClickOutside = true;

    public override int GetResult() => -1;

    /// <summary>The window stays while a purchase is under way.</summary>
    public override void ClickOutside()
    {
        if (dialog.Interactable)
        {
            base.ClickOutside();
        }
    }

    protected override Element Build()
    {
        dialog.Add(new Column(Theme.Gap) { balance, cardGrid, noItemsMessage });
        return dialog;
    }

    protected override void SetUp()
    {
        base.SetUp();
        cardGrid.Active = App.Current.Service<IDevice>().IsOnline;
        noItemsMessage.Active = !cardGrid.Active;
        foreach (var (index, product) in Store.GetProducts().Index())
        {
            var card = cardGrid.Add(new ShopCard(ShopCardStyle.Pack));
            card.SetData(index, product, 1, (i, pack) => Buy(card, i, pack));
        }
    }

    private void Buy(ShopCard card, int index, Store.ProductInfo product)
    {
        dialog.Interactable = false;
        GameController.PurchaseStoreProduct(product, bought =>
        {
            if (!bought)
            {
                dialog.Interactable = true;
                return;
            }

            foreach (var each in cardGrid.FindAll<ShopCard>())
            {
                each.EnableFirstBuyer(false);
            }

            FlyingIconArea.Launch(index + 1, Definitions.CURRENCY_GEMS, card, FlightSeconds, () =>
            {
                dialog.Interactable = true;
                GameController.UpdateCurrency(Definitions.CURRENCY_GEMS);
            });
        });
    }
}
