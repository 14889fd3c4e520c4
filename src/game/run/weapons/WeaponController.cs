namespace Ostrel;

/// <summary>Fires the hero's weapons: turns the run's inventory into an arsenal, and that into spawn requests.</summary>
public sealed partial class WeaponController : MonoSingleton<WeaponController>
{
    private sealed partial class State
    {
        public readonly List<WeaponSpawn> SpawnList = new(2000);
        public readonly List<Vector4> RemovedWeaponList = new(500);
        public readonly Dictionary<int, WeaponConfig> Configs = new(200);
        public bool IsUpdateAvailable;
    }

    private static State S => Singleton<State>.Instance;

    /// <summary>The requests that the spawn system drains each frame.</summary>
    public static List<WeaponSpawn> SpawnList => S.SpawnList;

    /// <summary>The position and, as w, the type id of each instance whose life has ended, reported by the simulation.</summary>
    public static List<Vector4> RemovedWeaponList => S.RemovedWeaponList;

    public static Dictionary<int, WeaponConfig> configs => S.Configs;

    /// <summary>Asks the simulation to rewrite its weapon templates; it clears the flag when it has.</summary>
    public static ref bool IsUpdateAvailable => ref S.IsUpdateAvailable;

    public static void InitializeWeaponConfigs()
    {
        var weapons = Economy.DefaultInstance.config.inventory_items.Where(IsWeaponDefinition).ToList();
        Debug.Log($"FOUND {weapons.Count} WEAPON DEFINITIONS IN inventory_items");
        configs.Clear();
        foreach (var weapon in weapons)
        {
            var id = IdController.GetId(weapon.name);
            configs[id] = new WeaponConfig(id, weapon);
        }
    }

    /// <summary>Begins a run without a main weapon until the arsenal is refreshed; a resumed run gets its shield back.</summary>
    public static void Initialize(bool useSavegame)
    {
        S.MainWeaponId = -1;
        S.AdditionalWeaponId = -1;
        ReserveSequences();
        if (useSavegame)
        {
            RestoreSavegame();
        }
    }

    /// <summary>Has the templates rewritten with the current range and duration stats. Nothing is respawned.</summary>
    public static void Refresh() => IsUpdateAvailable = true;

    /// <summary>Stops all weapons and the shield, and drops whatever is still queued.</summary>
    public static void Reset()
    {
        ResetShield();
        var state = S;
        state.SpawnList.Clear();
        state.RemovedWeaponList.Clear();
        state.AwaitingTemplates.Clear();
        state.SpawnSequences.Clear();
        state.TimedWeaponSpawns.Clear();
        state.ActiveInstancePositions.Clear();
        state.MainWeaponAttackCounter = 0;
        state.MainCooldown.Value = 0;
    }

    /// <summary>Reports a frame's kills, one weapon type id each, with the combined type flags of the enemies killed.</summary>
    public static void UpdateWeaponKills(List<int> frameKillList, int enemyTypeFlags)
    {
        // The flags describe the whole frame, so a report per weapon would count one boss several times.
        if (frameKillList.Count > 0)
        {
            StatsController.ReportKills(frameKillList.Count, enemyTypeFlags);
        }
    }

    protected override void Tick()
    {
        if (!GameController.IsPaused)
        {
            AdvanceShield(Time.DeltaTime);
            if (GameController.CurrentPlayerState._MoveMode == GameController.PlayerState.MoveMode.CONTROLLED)
            {
                ReleaseDelayedSpawns(Time.DeltaTime);
                FreeSpotsOfRemovedWeapons();
            }

            AdvanceSequences(Time.DeltaTime);
        }

        SpawnEquippedWeapons();
    }

    /// <summary>Timers need the controller in the scene to advance them.</summary>
    private static void EnsureTicking() => GetInstance();

    private static bool IsWeaponDefinition(ItemDefinition item) => item.type
        is Definitions.TYPE_AUXILLIARY_WEAPON or Definitions.TYPE_HELPER_WEAPON
        or Definitions.TYPE_GHOST_WEAPON or Definitions.TYPE_GHOST_HELPER_WEAPON;
}
