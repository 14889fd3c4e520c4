/*
 * Tells the player how much of a currency is missing and offers the way to the shop. The opener
 * calls SetData right after showing the window and gets the result in its callback; HomeScreen
 * goes to the shop on 0.
 */
namespace Ostrel;

/// <summary>Says how much of a currency is missing. The result is 0 when the player wants to go to the shop, else -1.</summary>
public sealed class InsufficientCurrencyWindow : UIWindow
{
    private readonly Dialog dialog = new();
    private readonly Image icon = new(size: 300) { new Hover() };
    private readonly Label description = new ThemedLabel(TextStyle.Body) { Name = "Message", FontSize = 46 };
    private readonly TextButton btnGoToShop = new(color: ButtonColor.GREEN) { Name = "GoToShop" };
    /// <summary>
    /// Stays at -1 unless the shop button is pressed, so closing the window in another way counts
    /// as a no.
    /// </summary>
    private int result = -1;

    public InsufficientCurrencyWindow() => AllowClickOutside = true;

    public void SetData(Cost cost)
    {
        var iconName = IconController.CurrencyIconName(cost.name);
        var name = Localization.Get($"currency_{cost.name}");
        // Expects a cost above the balance: 5 needed and 2 owned gives 3.
        var missing = cost.amount - GameController.Inventory.GetBalance(cost.name);
        // Falls back to the plain currency icon where the art has no special picture.
        icon.SpriteName = App.Current.Art.Contains($"insufficient_{iconName}") ? $"insufficient_{iconName}" : iconName;
        description.Text = Localization.Format("youNeedMoreCurrency", missing, name);
        dialog.Title.Text = Localization.Format("currencyInsufficient", name);
        btnGoToShop.Caption.Text = Localization.Format("currencyTopUp", name);
    }

    public override int GetResult() => result;

    protected override Element Build()
    {
        btnGoToShop.Clicked = () =>
        {
            // Set before Close, so that the result is ready when the window is done.
            result = 0;
            Close();
        };
        dialog.Ribbon.SortingOffset = 1;
        dialog.Add(new Element { new Sunburst(Sunburst.Golden, 640), icon }.Sized(height: 360));
        dialog.Add(new Panel(PanelStyle.Inset) { description }.Padded(Theme.LargeGap));
        dialog.Add(btnGoToShop);
        return dialog;
    }
}
