using static Ostrel.Definitions;

namespace Ostrel;

/// <summary>Turns what the hero carries into numbers, and keeps its health, kills and perks through a run.</summary>
public sealed partial class StatsController : MonoSingleton<StatsController>
{
    private sealed partial class State
    {
        public readonly Dictionary<string, float> CurrentStatsBoni = [];
        public readonly Dictionary<string, float> PerkGlobals = [];
        public readonly HashSet<string> UsedPerks = [];
        public IReadOnlyDictionary<string, float> CurrentStats = new Dictionary<string, float>();
        public IReadOnlyDictionary<string, string> CurrentProps = new Dictionary<string, string>();

        // Refilled rather than made anew, so that a level-up makes no garbage.
        public readonly Dictionary<string, float> ItemStats = [];
        public readonly Dictionary<string, string> ItemProps = [];
        public bool HasRoomForEveryItem;
        public CharacterController.CharacterConfig Character;
    }

    private static State S => Singleton<State>.Instance;

    public static CharacterController.CharacterConfig currentCharacter => S.Character;

    public static float MovementSpeed
    {
        get
        {
            var bonus = GetTemporaryBonusValue(STAT_MOVE_SPEED_BONUS_KILLCOUNT)
                + (HealthRate.Value > 0.5f ? GetStatValue(STAT_MOVE_SPEED_HALF_HEALTH) : 0)
                + S.StackedMoveBonus
                + GetTemporaryBonusValue(STAT_MOVE_SPEED_PER_AOE_BONUS)
                + S.ActiveResurrection.MovementSpeed;
            var baseSpeed = S.Character.MovementSpeed + GetStatValue(STAT_MOVE_SPEED_INCREASE);
            return baseSpeed * GetStatValue(STAT_MOVE_SPEED) * (1 + bonus);
        }
    }

    /// <summary>The items' sum of a stat, or its default, times its buff factor and its temporary bonus.</summary>
    public static float GetStatValue(string name)
    {
        var state = S;
        var value = state.CurrentStats.TryGetValue(name, out var sum) ? sum : GetStatDefault(name);
        return value * state.CurrentStatsBoni.GetValueOrDefault(name, 1) * (1 + GetTemporaryBonusValue(name));
    }

    public static float GetPerkGlobal(string name) => S.PerkGlobals.GetValueOrDefault(name);

    /// <summary>Whether the hero has a once-per-run perk and has not used it yet.</summary>
    public static bool IsPerkAvailable(string perk) => GetStatValue(perk) > 0 && !S.UsedPerks.Contains(perk);

    public static void UsePerk(string perk) => S.UsedPerks.Add(perk);

    public static void InitializeGlobals()
    {
        var economy = Economy.DefaultInstance;
        var state = S;
        state.ThresholdKilledEnemies = economy.GetGlobalValue(GLOBALS_THRESHOLD_KILLED_ENEMIES, DEFAULT_THRESHOLD_KILLED_ENEMIES);
        state.StunDuration = economy.GetGlobalValue(GLOBALS_STUN_DURATION, 5f);
        state.MinimumEnemyPlayerDistance = economy.GetGlobalValue(GLOBALS_MINIMUM_ENEMY_PLAYER_DISTANCE, 0.3f);
        state.KnockbackTime = economy.GetGlobalValue(GLOBALS_KNOCKBACK_TIME, 1f);
        state.CriticalHitFactor = economy.GetGlobalValue(GLOBALS_CRITICAL_HIT_FACTOR, 1.5f);
        state.CollisionDamageTick = economy.GetGlobalValue(GLOBALS_COLLISION_DAMAGE_TICK, 0.1f);
        foreach (var key in PERK_GLOBALS.Concat([GLOBALS_PERK_HEAL_PER_HIT, GLOBALS_PERK_DAMAGE_KILLCOUNT_BONUS]))
        {
            state.PerkGlobals[key] = economy.GetGlobalValue(key, 0f);
        }
    }

    public static void SetActiveCharacter(CharacterController.CharacterConfig character)
    {
        S.Character = character;
        Debug.Log($"CURRENT CHARACTER {IdController.GetName(character.Id)}");
        RefreshStats();
        Debug.Log($"CHAR HEALTH POINTS: {S.CurrentHealth}");
        HealthRate.Value = 1;
    }

    /// <summary>Takes effect with the next refresh, so set the properties before the stats.</summary>
    public static void SetCurrentItemProperties(IReadOnlyDictionary<string, string> properties) => S.CurrentProps = properties;

    public static void SetCurrentItemStats(IReadOnlyDictionary<string, float> stats)
    {
        S.CurrentStats = stats;
        RefreshStats();
    }

    public static void ReloadInventory() => RefreshItems(GameController.Inventory);

    /// <summary>Takes the stats and properties of what the hero wears and carries, as a level-up does in mid-fight.</summary>
    public static void RefreshItems(Inventory inventory)
    {
        var state = S;
        MakeRoomForEveryItem(state);
        inventory.CollectPropertiesOfEquippedItems(state.ItemProps);
        inventory.SumStatsOfEquippedItems(state.ItemStats);
        (state.CurrentProps, state.CurrentStats) = (state.ItemProps, state.ItemStats);
        RefreshStats();
    }

    /// <summary>Boosts the stats named like the first and the last of the run's ability buffs.</summary>
    public static void SetCurrentBuffs(IReadOnlyList<InventoryItem> buffs)
    {
        S.CurrentStatsBoni.Clear();
        var firstFactor = 1 + GetStatValue(STAT_FIRST_BUFF_BONUS);
        var lastFactor = 1 + GetStatValue(STAT_LAST_BUFF_BONUS);
        if (buffs.Count > 0)
        {
            S.CurrentStatsBoni[buffs[0].name] = firstFactor;
        }

        if (buffs.Count > 1)
        {
            S.CurrentStatsBoni[buffs[^1].name] = lastFactor;
        }

        RefreshStats();
    }

    /// <summary>
    /// Sizes the tables once for every stat and property that an item can bring, so that a level-up that brings a new
    /// item in mid-fight does not make them grow.
    /// </summary>
    private static void MakeRoomForEveryItem(State state)
    {
        if (state.HasRoomForEveryItem)
        {
            return;
        }

        var items = Economy.DefaultInstance.config.inventory_items;
        var modifiers = items.SelectMany(item => item.rarity_modifiers).ToList();
        state.ItemStats.EnsureCapacity(items.SelectMany(item => item.stats)
            .Concat(modifiers.SelectMany(modifier => modifier.stats)).Select(stat => stat.name).Distinct().Count());
        state.ItemProps.EnsureCapacity(items.SelectMany(item => item.properties)
            .Concat(modifiers.SelectMany(modifier => modifier.properties)).Select(property => property.name).Distinct().Count());
        state.HasRoomForEveryItem = true;
    }

    private static string? GetProperty(string name) => S.CurrentProps.GetValueOrDefault(name);
}
