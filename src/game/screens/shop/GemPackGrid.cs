namespace Ostrel;

/// <summary>The store's gem packs, or a notice in their place while there is no network.</summary>
public sealed class GemPackGrid : Column
{
    private const float FlightSeconds = 0.75f;
    private const int Background = 1;

    private readonly Grid cardGrid;
    private readonly ShopNotice internetMessage = new("shopOffline") { Name = "Offline" };
    private readonly Action<bool> setScreenEnabled;

    /// <param name="setScreenEnabled">Locks the owner from a press until the gems have landed or the purchase has failed.</param>
    public GemPackGrid(float cardWidth, float gap, Action<bool> setScreenEnabled)
    {
        this.setScreenEnabled = setScreenEnabled;
        cardGrid = Add(new Grid(cardWidth, ShopCard.PackHeight, gap, columns: 3) { Justify = 0.5f });
        Add(internetMessage);
    }

    public void BuildCards(bool isOnline)
    {
        (cardGrid.Active, internetMessage.Active) = (isOnline, !isOnline);
        UIHelpers.DestroyChildren(cardGrid);
        foreach (var (index, product) in Store.GetProducts().Index())
        {
            var card = cardGrid.Add(new ShopCard(ShopCardStyle.Pack));
            card.SetData(index, product, Background, (i, pack) => Buy(card, i, pack));
        }
    }

    private void Buy(ShopCard card, int index, Store.ProductInfo product)
    {
        card.Pop();
        setScreenEnabled(false);
        GameController.PurchaseStoreProduct(product, bought =>
        {
            if (!bought)
            {
                setScreenEnabled(true);
                return;
            }

            RefreshShopCards();
            FlyingIconArea.Launch(index + 1, Definitions.CURRENCY_GEMS, card, FlightSeconds, () =>
            {
                setScreenEnabled(true);
                GameController.UpdateCurrency(Definitions.CURRENCY_GEMS);
            });
        });
    }

    /// <summary>Takes the first-purchase bonus off the cards.</summary>
    private void RefreshShopCards()
    {
        foreach (var card in cardGrid.FindAll<ShopCard>())
        {
            card.EnableFirstBuyer(false);
        }
    }
}
