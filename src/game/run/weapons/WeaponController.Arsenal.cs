/*
 * Keeps the weapons that fire in a run in step with the inventory. RefreshArsenal sees to a run
 * version of the main weapon, then sends the weapons through UpdateAndEquip, which retires
 * forerunners, records the main weapon's ids and queues the weapon in AwaitingTemplates.
 * SpawnEquippedWeapons fires that queue once no template update is pending. Trails skip the queue
 * and start at once.
 */
namespace Ostrel;

public sealed partial class WeaponController
{
    private sealed partial class State
    {
        /// <summary>Equipped weapons that spawn once the simulation has rewritten the templates.</summary>
        public readonly List<int> AwaitingTemplates = [];
        public string MainWeaponUniqueGroup = "";
        public int MainWeaponId = -1;
        public int AdditionalWeaponId = -1;
    }

    public static int MainWeaponId => S.MainWeaponId;

    /// <summary>The second weapon that the main weapon brings along, or -1.</summary>
    public static int AdditionalWeaponId => S.AdditionalWeaponId;

    public static bool IsMainWeapon(int id) => id == MainWeaponId || (AdditionalWeaponId != -1 && id == AdditionalWeaponId);

    /// <summary>
    /// The ids change only when UpdateAndEquip next equips a weapon of this group, so the group has
    /// to be set before RefreshArsenal.
    /// </summary>
    public static void SetMainWeaponGroup(string uniqueGroup)
    {
        S.MainWeaponUniqueGroup = uniqueGroup;
        Debug.Log($"SET MAIN WEAPON GROUP: {uniqueGroup}");
    }

    /// <summary>Equips every weapon of the inventory anew, with the trails and the halo that the equipment grants.</summary>
    public static void RefreshArsenal(Inventory inventory)
    {
        var economy = Economy.DefaultInstance;
        // May add an item to the inventory, so it runs before the loop that has to equip that
        // item.
        EnsureRunVersionOfMainWeapon(inventory);
        foreach (var item in inventory.items)
        {
            if (IsArsenalItem(item))
            {
                UpdateAndEquip(economy.GetItemDefinition(item.name));
            }
        }

        if (StatsController.HasSlowdownTrail)
        {
            StartTrail(StatsController.SlowdownTrail);
        }

        if (StatsController.HasDamageTrail)
        {
            StartTrail(StatsController.DamageTrail);
        }

        if (StatsController.GetHaloId() is { Length: > 0 } halo)
        {
            UpdateAndEquip(economy.GetItemDefinition(halo));
        }
    }

    /// <summary>Stops a weapon from firing. Its instances live out their time.</summary>
    public static void RemoveWeapon(string name) => StopFiring(IdController.GetId(name));

    private static bool IsArsenalItem(InventoryItem item) =>
        item.type is Definitions.TYPE_AUXILLIARY_WEAPON or Definitions.TYPE_GHOST_WEAPON;

    private static IEnumerable<ItemDefinition> DefinitionsOfGroup(string group) =>
        Economy.DefaultInstance.config.inventory_items.Where(definition => definition.unique_group == group);

    /// <summary>The weapon in the equipment slot does not fire itself: it refers to a chain of run weapons.</summary>
    private static void EnsureRunVersionOfMainWeapon(Inventory inventory)
    {
        if (MainWeaponItem(inventory) is not { } main || HasRunVersion(inventory, main.reference))
        {
            return;
        }

        // The main weapon's reference names a unique group, whose lowest level starts the chain:
        // of levels 1, 2 and 3, the item of level 1 is generated. An empty reference or a group
        // without definitions is logged, and nothing is added.
        if (string.IsNullOrEmpty(main.reference) || DefinitionsOfGroup(main.reference).MinBy(step => step.level) is not { } first)
        {
            Debug.LogError($"CAN'T FIND AUX VERSION OF MAIN WEAPON: {main.reference}");
            return;
        }

        Debug.Log($"GENERATE AUX VERSION OF MAIN WEAPON: {first.name}");
        inventory.AddItem(Economy.DefaultInstance.GenerateItem(first.name, 0, 1));
    }

    // Loops and not predicates, which a level-up in mid-fight would make anew.
    private static InventoryItem? MainWeaponItem(Inventory inventory)
    {
        foreach (var item in inventory.equippedItems.Values)
        {
            if (item.sub_type == Definitions.SLOT_WEAPON)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>
    /// Accepts any step of the group, whatever its level, so a weapon that has been levelled up
    /// does not get its first step added again.
    /// </summary>
    private static bool HasRunVersion(Inventory inventory, string group)
    {
        foreach (var item in inventory.items)
        {
            if (IsArsenalItem(item) && item.unique_group == group)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// SpawnPeriodically stops a running sequence of the same id, so a refresh does not double the
    /// trail. A range of zero makes the sequence use the config's own cooldown.
    /// </summary>
    private static void StartTrail(StatsController.TrailStats trail)
    {
        var definition = Economy.DefaultInstance.GetItemDefinition(IdController.GetName(trail.SpawnId) ?? "");
        SpawnPeriodically(new WeaponConfig(trail.SpawnId, definition), trail.CooldownRange);
    }

    private static void UpdateAndEquip(ItemDefinition definition)
    {
        var config = configs[IdController.GetId(definition.name)];
        // Comes before the id is queued below, because it can retire this very weapon along with
        // its group, which would take the id out of AwaitingTemplates again.
        RetireForerunners(definition, config);

        var additionalId = -1;
        if (definition.properties.GetValue(Definitions.PROPERTY_ADDITIONAL_MAIN_WEAPON) is { } additional)
        {
            additionalId = IdController.GetId(additional);
            // Equips the companion first, by a recursion that ends only at a weapon without this
            // property, so the references must not form a circle.
            UpdateAndEquip(Economy.DefaultInstance.GetItemDefinition(additional));
        }

        if (!string.IsNullOrEmpty(definition.unique_group) && definition.unique_group == S.MainWeaponUniqueGroup)
        {
            S.MainWeaponId = config.Id;
            S.AdditionalWeaponId = additionalId;
        }

        EnsureTicking();
        Refresh();
        S.AwaitingTemplates.AddIfNew(config.Id);
    }

    /// <summary>
    /// A grouped weapon replaces every step of its group, so equipping level 2 removes level 1. An
    /// ungrouped one that has a cooldown or a lifetime is left alone here, and its instances stay
    /// on the field.
    /// </summary>
    private static void RetireForerunners(ItemDefinition definition, WeaponConfig config)
    {
        if (!string.IsNullOrEmpty(definition.unique_group))
        {
            foreach (var step in Economy.DefaultInstance.config.inventory_items)
            {
                if (step.unique_group == definition.unique_group)
                {
                    Retire(IdController.GetId(step.name));
                }
            }
        }
        else if (config.Cooldown <= 0 && config.LifeTime <= 0)
        {
            // A permanent weapon, such as a halo, would otherwise gain a copy with every refresh.
            Retire(config.Id);
        }
    }

    /// <summary>Stops a weapon and takes its instances off the field.</summary>
    private static void Retire(int id)
    {
        StopFiring(id);
        var delayed = S.TimedWeaponSpawns;
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].Request.Id == id)
            {
                delayed.RemoveAt(i);
            }
        }

        // Emptied, not dropped, for the weapon's next instances.
        if (S.ActiveInstancePositions.TryGetValue(id, out var spots))
        {
            spots.Clear();
        }

        EntityController.ForceCleanupEntityById(id);
    }

    /// <summary>
    /// A weapon can be waiting for its templates or already firing, so both places are cleared. Its
    /// delayed spawns stay queued; Retire drops those as well.
    /// </summary>
    private static void StopFiring(int id)
    {
        S.AwaitingTemplates.Remove(id);
        StopSequence(id);
    }

    private static void SpawnEquippedWeapons()
    {
        if (IsUpdateAvailable)
        {
            return;
        }

        // SpawnWeapon may stop a sequence, but must not go through StopFiring, which would change
        // this list during the loop.
        foreach (var id in S.AwaitingTemplates)
        {
            Debug.Log("WEAPON CONFIG HAS BEEN PROCESSED");
            SpawnWeapon(id);
        }

        S.AwaitingTemplates.Clear();
    }
}
