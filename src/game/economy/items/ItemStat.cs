namespace Ostrel;

/// <summary>A stat of an owned item, already scaled to its level and rarity.</summary>
public sealed record ItemStat
{
    public string name = "";
    public float value;

    public ItemStat()
    {
    }

    public ItemStat(string name, float value)
    {
        this.name = name;
        this.value = value;
    }
}
