namespace Ostrel;

/// <summary>So much of a currency, an item definition or a loot table. Level and rarity apply to items only.</summary>
public sealed record ResourceAmount
{
    public string name = "";
    public int amount;
    public int level;
    public int rarity;

    public ResourceAmount()
    {
    }

    public ResourceAmount(string name, int amount)
    {
        this.name = name;
        this.amount = amount;
    }

    public override string ToString() => $"{amount} x {name} " + (level > 0 ? "lvl {level}" : "");
}
