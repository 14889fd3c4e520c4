namespace Ostrel;

/// <summary>A countable resource. The balances themselves are in the <see cref="Inventory"/>.</summary>
public sealed class Currency : Resource
{
    public int initial_balance;

    /// <summary>For display only: balances are not clamped to it.</summary>
    public int max_balance;

    public override string ToString() => $"Currency {TransientTag}: {name} (initial: {initial_balance}, max: {max_balance}";
}
