/*
 * Shows an item beside a newly generated one of the same name and rarity, with the refund listed
 * below. The button runs LevelDown, which changes and saves the inventory and then opens
 * RefundsWindow. When that closes, the currencies are updated and SetData runs again on the same
 * item, which closes this window once no refund is left.
 */
namespace Ostrel;

/// <summary>Asks before an item is put back to level 1, and shows what that refunds.</summary>
public sealed class ItemDowngradeWindow : UIWindow
{
    private const float CardSize = 220;

    private readonly EquipmentCard itemCard = new(CardSize);
    private readonly EquipmentCard resultCard = new(CardSize);
    private readonly Row costsParent = new(Theme.Gap) { Name = "Refund" };
    private readonly TextButton btnAction = new("levelDown", ButtonColor.RED, "equipment_recycle") { Name = "LevelDown" };

    public ItemDowngradeWindow() => AllowClickOutside = true;

    /// <summary>The window closes itself when the item has no levels to give back.</summary>
    public void SetData(InventoryItem item)
    {
        itemCard.SetData(item);
        resultCard.SetData(Economy.DefaultInstance.GenerateItem(item.name, item.rarity));
        // Assigned anew on each call, so the button acts on the item shown last.
        btnAction.Clicked = () => LevelDown(item);
        if (GameController.Inventory.VirtualPurchaseForDowngrade(item) is { } refund)
        {
            // SetData can run more than once on one window, and without this the old refund cards
            // would stay beside the new ones.
            UIHelpers.DestroyChildren(costsParent);
            refund.costs.ForEach(cost => costsParent.Add(new CurrencyCard()).SetData(cost));
        }
        else
        {
            Close();
        }
    }

    protected override Element Build() => new Dialog("levelDown")
    {
        new Row(Theme.LargeGap) { itemCard, new Image("ui_arrow_right", 88), resultCard },
        new LocalizedLabel(TextStyle.Body, "descriptionLevelDown"),
        new SectionHeader("refunds"),
        new Panel(PanelStyle.Inset) { costsParent },
        new Element { Height = 132, Items = [btnAction] },
    };

    private void LevelDown(InventoryItem item)
    {
        // Hidden first, so a second tap can't start another downgrade while the refunds are on
        // show.
        btnAction.Active = false;
        var refund = GameController.Inventory.DowngradeItem(item);
        Economy.DefaultInstance.SavePlayerInventory(GameController.Inventory);
        UIController.ShowModal<RefundsWindow>(_ =>
        {
            GameController.UpdateCurrencies(refund);
            SetData(item);
        }).SetData(refund);
    }
}
