namespace Ostrel;

/// <summary>
/// Finds the icons of items and currencies. The art library already keeps one sprite per name, so nothing is
/// cached.
/// </summary>
public static class IconController
{
    /// <summary>None, and a line in the log the first time, when there is no such picture.</summary>
    public static Sprite? GetIcon(string name) => App.Current.Art.Sprite(name);

    public static string CurrencyIconName(string currency) => "currency_" + currency;
}
