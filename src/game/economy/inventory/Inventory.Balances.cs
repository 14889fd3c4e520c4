using System.Diagnostics.CodeAnalysis;

namespace Ostrel;

public sealed partial class Inventory
{
    /// <summary>The balances by currency; one without an entry is 0.</summary>
    public readonly OrderedDictionary<string, ResourceAmount> currencies = [];

    /// <summary>One summed amount per name, in order of first appearance.</summary>
    public static List<ResourceAmount> CombineResourceAmounts(IEnumerable<ResourceAmount> a, IEnumerable<ResourceAmount> b) =>
        [.. a.Concat(b).GroupBy(each => each.name, each => each.amount, (name, all) => new ResourceAmount(name, all.Sum()))];

    public void InitializeForNewPlayer(Economy economy)
    {
        currencies.Clear();
        foreach (var currency in economy.Currencies.Where(currency => currency.initial_balance > 0))
        {
            currencies[currency.name] = new ResourceAmount(currency.name, currency.initial_balance);
        }
    }

    public int GetBalance(string currencyName) => currencies.GetValueOrDefault(currencyName)?.amount ?? 0;

    public int GetMaxBalance(string currencyName) => Rules.GetCurrency(currencyName)?.max_balance ?? 0;

    /// <summary>Adds to a balance, which is neither capped nor kept from going below 0.</summary>
    public void ChangeFunds(string currencyName, int amount)
    {
        if (currencies.TryGetValue(currencyName, out var balance))
        {
            balance.amount += amount;
        }
        else
        {
            currencies[currencyName] = new ResourceAmount(currencyName, amount);
        }
    }

    public bool CanAfford([NotNullWhen(true)] VirtualPurchase? purchase) =>
        purchase is not null && purchase.costs.All(cost => cost.IsAd || GetBalance(cost.name) >= cost.amount);

    public void RemoveFunds(VirtualPurchase purchase)
    {
        foreach (var cost in purchase.costs.Where(cost => !cost.IsAd))
        {
            ChangeFunds(cost.name, -cost.amount);
        }
    }

    /// <summary>Credits the purchase's costs and returns them.</summary>
    public List<ResourceAmount> ReimburseFunds(VirtualPurchase purchase)
    {
        purchase.costs.ForEach(cost => ChangeFunds(cost.name, cost.amount));
        return purchase.costs.ConvertAll(cost => cost.ToResourceAmount());
    }
}
