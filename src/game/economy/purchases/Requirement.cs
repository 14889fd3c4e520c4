using System.Globalization;

namespace Ostrel;

/// <summary>A condition on a purchase, an offer or a rarity modifier. One of a type that does not apply never holds.</summary>
public sealed record Requirement
{
    // Purchases.
    public const string PLAYER_LEVEL = "player_level";
    public const string HAVE_PURCHASED = "have_purchased";
    public const string MAX_PURCHASED_IN_GROUP = "max_purchased_in_group";

    // Items offered during a run.
    public const string HAVE_ITEM = "have_item";
    public const string HAVE_ITEM_WITH_UNIQUE_GROUP = "have_item_with_unique_group";
    public const string HAVE_ITEM_EQUIPPED = "have_item_equipped";
    public const string EMPTY_SLOT = "empty_slot";

    // Rarity modifiers.
    public const string ITEM_LEVEL = "item_level";

    public string type = "";
    public string reference = "";

    public Requirement()
    {
    }

    public Requirement(string type, string reference)
    {
        this.type = type;
        this.reference = reference;
    }

    /// <summary>The reference as a number. Null, with which every comparison fails, when it is none.</summary>
    public int? Number => int.TryParse(reference, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static Requirement PlayerLevel(int level) => new(PLAYER_LEVEL, level.ToString(CultureInfo.InvariantCulture));

    public override string ToString() => $"requires {type} {reference}";
}
