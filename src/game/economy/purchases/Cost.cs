namespace Ostrel;

/// <summary>One line of a price, which may grow with a level.</summary>
public sealed record Cost
{
    public string name = "";
    public int amount;

    /// <summary>0 means that the amount does not scale.</summary>
    public float level_factor;
    public float level_exponent = 1;
    public int round_to = 10;

    public Cost()
    {
    }

    public Cost(string name, int amount)
    {
        this.name = name;
        this.amount = amount;
    }

    /// <summary>Paid by watching an advertisement, never from a balance.</summary>
    public bool IsAd => name == Definitions.CURRENCY_AD;

    public bool IsKeys => name is Definitions.CURRENCY_KEYS or Definitions.CURRENCY_KEYS_FOR_MATERIALS;

    public int ScaleAmount(int level)
    {
        if (level_factor == 0)
        {
            return amount;
        }

        var scaled = (Math.Pow(level, level_exponent) * level_factor) + amount;
        var step = Math.Max(round_to, 1);
        return (int)(step * Math.Ceiling(scaled / step));
    }

    public ResourceAmount ToResourceAmount() => new(name, amount);

    public override string ToString() => $"{amount} x {name}";
}
