namespace Ostrel;

/// <summary>What the player owns of gold, gems or energy. While it is shown, that currency's icons fly to it.</summary>
public sealed class BalancePill(string currency, bool withAddButton = false, float height = 88)
    : CurrencyPill(IconController.CurrencyIconName(currency), withAddButton, height)
{
    protected override void SetUp()
    {
        var limit = currency == Definitions.CURRENCY_ENERGY ? $"/{GameController.ENERGY_THRESHOLD}" : "";
        GameController.GetCurrencyProperty(currency)!
            .Subscribe(amount => Amount.Text = UIHelpers.ToCultureString(amount) + limit).AddTo(this);
        FlyingIconArea.AddTarget(currency, Icon);
    }
}
