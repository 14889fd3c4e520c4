/*
 * Picks the items a hero may take next: the configured definitions are filtered to candidates,
 * shuffled, optionally reordered to favour evolved ones, and the first few become inventory items.
 * OfferCandidates is the shared filter, which reads slots and held names once and then tests each
 * definition's type, level, requirements and unique group. LuckyTrain draws its upgrades through
 * the same filter and ordering. Offering adds nothing to the inventory, so a repeated call may
 * offer the same items again.
 */
namespace Ostrel;

// The weapons and buffs offered during a run. "tempItems" are items that count as held although they are not in the inventory.
public sealed partial class Economy
{
    /// <summary>As an item level: offers may be of any level.</summary>
    public const int AnyLevel = -1;

    /// <summary>Up to that many random items that the hero may take next. The caller adds the chosen one.</summary>
    public List<InventoryItem> GenerateTransientItems(
        Inventory inventory,
        int count,
        bool onlyWeapons = false,
        bool onlyUpgrades = false,
        int itemLevel = AnyLevel,
        IReadOnlyList<InventoryItem>? tempItems = null,
        int numEvolvedItemsPreferred = 0)
    {
        var candidates = RandomUtils.Shuffled(OfferCandidates(inventory, onlyWeapons, onlyUpgrades, itemLevel, tempItems ?? []));
        // Must run between the shuffle, which would scatter the preferred items, and Take, which
        // could cut them off.
        PreferEvolvedItems(candidates, numEvolvedItemsPreferred);
        return GenerateItems(candidates.Take(count));
    }

    /// <summary>
    /// Held items are not filtered out here, and a short configuration gives fewer than count.
    /// </summary>
    public List<InventoryItem> GenerateZyphelItems(int count) =>
        GenerateItems(RandomUtils.Shuffled(config.inventory_items.Where(item => item.type == ItemTypeZyphelBuff)).Take(count));

    /// <summary>Swaps up to <paramref name="count"/> evolved definitions, the tops of their chains, to the front.</summary>
    public void PreferEvolvedItems(ItemDefinition[] items, int count)
    {
        var evolvedLevel = GetGlobalValue("transient_items_max_level", 6);
        for (var position = 0; position < count; position++)
        {
            // Searching from position skips those already moved. With evolved level 6 and count 2,
            // levels 2, 6, 1, 6 become 6, 2, 1, 6 and then 6, 6, 1, 2.
            var evolved = Array.FindIndex(items, position, item => item.level == evolvedLevel);
            if (evolved < 0)
            {
                return;
            }

            (items[position], items[evolved]) = (items[evolved], items[position]);
        }
    }

    public bool ItemRequirementMet(
        Requirement requirement,
        ItemDefinition item,
        Inventory inventory,
        bool emptySlot,
        int itemLevel,
        IReadOnlyList<InventoryItem>? tempItems)
    {
        var held = inventory.items.Concat(tempItems ?? []);
        // Asking for a specific level waives HAVE_ITEM for definitions of that level, so a level 3
        // offer does not need the level 2 item. The equipped check ignores tempItems, and an
        // unknown type fails, which keeps the item from being offered.
        return requirement.type switch
        {
            Requirement.HAVE_ITEM =>
                held.Any(each => each.name == requirement.reference) || (itemLevel != AnyLevel && itemLevel == item.level),
            Requirement.HAVE_ITEM_WITH_UNIQUE_GROUP => held.Any(each => each.unique_group == requirement.reference),
            Requirement.HAVE_ITEM_EQUIPPED => inventory.equippedItems.Values.Any(each => each.name == requirement.reference),
            Requirement.EMPTY_SLOT => emptySlot,
            _ => false,
        };
    }

    public bool ItemRequirementsMet(
        ItemDefinition item,
        Inventory inventory,
        bool emptyWeaponSlot,
        bool emptyAbilitySlot,
        int itemLevel,
        IReadOnlyList<InventoryItem>? tempItems)
    {
        // A free slot helps only its own item type; for other types EMPTY_SLOT fails.
        var emptySlot = (item.type == ItemTypeAuxilliaryWeapon && emptyWeaponSlot)
            || (item.type == ItemTypeAbilityBuff && emptyAbilitySlot);
        // An item without requirements passes.
        return item.requirements.All(each => ItemRequirementMet(each, item, inventory, emptySlot, itemLevel, tempItems));
    }

    /// <summary>Whether the definition is a higher step than all that is owned or held of its unique group.</summary>
    public bool ValidUnique(ItemDefinition definition, Inventory inventory, IReadOnlyList<InventoryItem>? tempItems) =>
        definition.unique_group == "" || ReplacesGroupMember(inventory.items.Concat(tempItems ?? []), definition);

    /// <summary>
    /// The comparison is strict: a held level 3 member blocks levels up to 3 and lets 4 through.
    /// </summary>
    public bool ReplacesGroupMember(IEnumerable<InventoryItem> items, ItemDefinition definition) =>
        items.All(item => item.unique_group != definition.unique_group || item.level < definition.level);

    public bool HasRequirementForEquippedItem(string itemName, string equippedItemName) =>
        GetItemDefinition(itemName).requirements.Contains(new Requirement(Requirement.HAVE_ITEM_EQUIPPED, equippedItemName));

    private IEnumerable<ItemDefinition> OfferCandidates(
        Inventory inventory, bool onlyWeapons, bool onlyUpgrades, int itemLevel, IReadOnlyList<InventoryItem> tempItems)
    {
        // For upgrades the slots count as full, which rules out whatever requires an empty one.
        var emptyWeaponSlot =
            !onlyUpgrades && inventory.WeaponsCount < GetGlobalValue(Definitions.GLOBALS_AUXILLIARY_WEAPON_SLOTS, 6);
        var emptyAbilitySlot = !onlyUpgrades && inventory.BuffsCount < GetGlobalValue(Definitions.GLOBALS_ABILITY_BUFF_SLOTS, 6);
        var heldNames = inventory.items.Concat(tempItems).Select(item => item.name).ToHashSet();

        // The filter runs only when enumerated, but slots and names are read above, so enumerate
        // before the inventory changes.
        return config.inventory_items.Where(definition =>
            definition.transient
            && (definition.type == ItemTypeAuxilliaryWeapon || (!onlyWeapons && definition.type == ItemTypeAbilityBuff))
            && (itemLevel == AnyLevel || itemLevel == definition.level)
            && !heldNames.Contains(definition.name)
            && ItemRequirementsMet(definition, inventory, emptyWeaponSlot, emptyAbilitySlot, itemLevel, tempItems)
            && ValidUnique(definition, inventory, tempItems));
    }

    /// <summary>
    /// The list is built at once, because a lazy sequence would generate new items on each
    /// enumeration.
    /// </summary>
    private List<InventoryItem> GenerateItems(IEnumerable<ItemDefinition> definitions) =>
        [.. definitions.Select(definition => GenerateItem(definition))];
}
