using System.Text.Json.Serialization;

namespace Ostrel;

/// <summary>A weighted entry of a loot table: an item or a currency by name, or a random item of a type.</summary>
public sealed class DropChance
{
    public string name = "";
    public string type = "";
    public int rarity;
    public int min_amount;
    public int max_amount;
    public float chance;

    /// <summary>Set by each roll: the guaranteed group that this belongs to, or -1 for the table's own drops.</summary>
    [JsonIgnore]
    public int index;

    public bool IsCurrency => max_amount > 0;
}

/// <summary>A weighted number of drops for one roll.</summary>
public sealed class AmountChance
{
    public int amount;
    public float chance;
}

/// <summary>A group of drops of which one is certain every so many rolls; 0 rolls switch the guarantee off.</summary>
public sealed class GuaranteedDrop
{
    public int rolls_for_guaranteed_drop;
    public List<DropChance> drop_chances = [];
}

/// <summary>For display: how far off the guaranteed drop of a rarity is.</summary>
public readonly record struct GuaranteedDropCounter(int rarity, int rolls_until_drop);
