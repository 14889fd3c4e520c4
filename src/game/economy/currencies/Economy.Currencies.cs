/*
 * Looks currencies up by name in the configuration's table, which they share with the item
 * definitions.
 */
namespace Ostrel;

public sealed partial class Economy
{
    public IReadOnlyList<Currency> Currencies => config.currencies;

    /// <summary>The currency that upgrades the items of an equipment slot.</summary>
    public static string PartsCurrency(string slot) => slot + Definitions.CURRENCY_PARTS_ENDING;

    /// <summary>
    /// Null for an unknown name, but an item's name throws; ask IsCurrency first where either may
    /// come.
    /// </summary>
    public Currency? GetCurrency(string name) => config.ResourceByName(name) switch
    {
        null => null,
        Currency currency => currency,
        _ => throw new InvalidOperationException("Not a currency: " + name),
    };

    public bool IsCurrency(string name) => config.ResourceByName(name) is Currency;

    /// <summary>
    /// An unknown name or an item's gives 0 here, without throwing.
    /// </summary>
    public int GetInitialBalance(string currencyName) => (config.ResourceByName(currencyName) as Currency)?.initial_balance ?? 0;
}
