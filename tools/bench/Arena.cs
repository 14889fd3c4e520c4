/*
 * Sets up an App with a small economy and an empty inventory, and lets the caller fill it with
 * enemy, boss and weapon types. Each Add method appends a name to one shared list, and the length
 * of that list is the new type's id, under which its config is stored. Start turns the list and
 * the templates into the running simulation, so types have to be added before it. After that, the
 * spawn methods queue entities and Step advances the game by fixed frames. Logged errors gather in
 * Errors for the caller to check.
 */
using EnemyConfig = Ostrel.EnemyConfigController.EnemyConfig;

namespace Ostrel.Tools;

/// <summary>
/// The simulation with a hero but without waves, weapon cooldowns or screens, on types made up by the caller, so that the
/// benchmark and the tests do not change with the game's tuning. Add the types, call <see cref="Start"/>, then spawn and step.
/// </summary>
public sealed class Arena : IDisposable
{
    public const float FrameTime = 1f / 60;
    public const float HeroRadius = 0.3f;

    /// <summary>The type id of a loot table that always drops one shard worth 10 experience.</summary>
    public const int ShardLoot = 4;

    /// <summary>
    /// Ties the loot to the ids below: the table drops exactly one shard, and a shard is worth 10
    /// of the xp currency. The names shard and loot have to match those in the list of names.
    /// </summary>
    private const string EconomyDocument = """
        {
          "currencies": [{"name": "xp", "transient": true}],
          "inventory_items": [
            {"name": "shard", "type": "currency", "sub_type": "xp", "stats": [{"name": "amount", "value": 10}]}
          ],
          "loot_tables": [{
            "name": "loot",
            "amount_of_items_chances": [{"amount": 1, "chance": 1}],
            "drop_chances": [{"name": "shard", "chance": 1}]
          }]
        }
        """;

    private readonly TempFolder folder = new();
    /// <summary>
    /// A name's id is its position counted from 1: hero is 1, which Start uses for the character,
    /// and loot is 4, which is ShardLoot. A new entry has to go after these four, or both numbers
    /// point at the wrong name.
    /// </summary>
    private readonly List<string> names = ["hero", "pickup", "shard", "loot"];
    private readonly List<EnemyAuthoring> enemies = [];
    private readonly List<WeaponAuthoring> weapons = [];

    public Arena(int workers = 1)
    {
        // The data folder is a temporary one of this arena's own, so arenas share no files on
        // disk.
        App = new App(new AppOptions { DataFolder = folder.Path, Workers = workers, LogSink = Record });
        DesktopServices.Install(App, mayOpenBrowser: false);
        Economy.DefaultInstance.InitializeFromJson(
            EconomyDocument, Definitions.TYPE_AUXILLIARY_WEAPON, Definitions.TYPE_ABILITY_BUFF, Definitions.TYPE_ZYPHEL_BUFF);
        GameController.Inventory = new Inventory();
    }

    /// <summary>An ordinary enemy that walks at the hero.</summary>
    public static EnemyConfig Follower => new()
    {
        Size = 1,
        CollisionRadius = 0.25f,
        Radius = 0.25f,
        LifespanMode = (int)LifespanMode.LIFEPOINTS,
        HitPoints = 100,
        MovementType = MovementType.FOLLOW_PLAYER,
        Speed = 1,
        DamagePerSecond = 10,
        LootTableId = ShardLoot,
    };

    /// <summary>A weapon that lies where it is put for ever, and does nothing until it is given a kind of damage.</summary>
    public static WeaponConfig InertWeapon => new() { Size = 1, Radius = 0.5f, SlowdownFactor = 1, InstanceCount = 1 };

    public App App { get; }

    public World World => App.World;

    /// <summary>
    /// An error entry in the log doesn't throw, so a caller who wants to know of one has to look
    /// here.
    /// </summary>
    public List<string> Errors { get; } = [];

    /// <returns>The type id.</returns>
    public int AddEnemy(EnemyConfig config, Action<EnemyAuthoring>? edit = null)
    {
        // The template comes first, because adding it creates the id that the config is stored
        // under. An Id already set in the given config is replaced.
        var id = AddEnemyTemplate(edit);
        EnemyConfigController.configs[id] = config with { Id = id };
        return id;
    }

    public int AddBoss(BossConfig config)
    {
        // A boss uses the same templates and the same run of ids as other enemies, but its config
        // goes into the separate table of bosses.
        var id = AddEnemyTemplate(boss => (boss.enemyType, boss.addAlphaAnimation) = (Enemy.EnemyType.BOSS, true));
        EnemyConfigController.bossConfigs[id] = config with { Id = id };
        return id;
    }

    /// <summary>
    /// Returns the type id. The edit runs on the template already in the list and may change any
    /// default set here. Exactly one name is added per weapon, so the count stays the right id up
    /// to the return.
    /// </summary>
    public int AddWeapon(WeaponConfig config, Action<WeaponAuthoring>? edit = null)
    {
        weapons.Add(new WeaponAuthoring { _name = NewName(), sprite = "weapon" });
        edit?.Invoke(weapons[^1]);
        WeaponController.configs[names.Count] = config with { Id = names.Count };
        return names.Count;
    }

    /// <summary>Bakes the types and puts a hero with an attack of 10 at the origin of a level without borders.</summary>
    public void Start(int heroHitPoints = 1000, params (string Name, float Value)[] stats)
    {
        // Copies the names as they are now, so a type added later has an id that this lookup
        // doesn't know.
        IdController.idLookup = new IDLookup([.. names]);
        Simulation.Install(new TemplateCatalog
        {
            Characters = [new() { _name = "hero" }],
            Enemies = enemies,
            Weapons = weapons,
            Items = [new() { _name = "shard", scale = 0.4f, isCollectible = true, isMagnetic = true }],
            Particles = [new() { _name = "pickup", hasCellAnimation = true, cellAnimation = new Vector3(0, 3, 0.05f) }],
        });
        // The hero's base values and the item stats are set before the health is reset, so that
        // the reset works from the hit points given here.
        StatsController.InitializeGlobals();
        StatsController.SetActiveCharacter(
            new() { Id = 1, HitPoints = heroHitPoints, AttackDamage = 10, CollectionRadius = 1.5f });
        StatsController.SetCurrentItemStats(stats.ToDictionary());
        StatsController.ResetHealth();
        CameraController.CurrentWorldRect = new Vector4(-CameraController.HalfWidth, 7, CameraController.HalfWidth, -7);
        GameController.CurrentPlayerState.SlowdownFactor = 1;
        // Sets by hand the switches for updating enemies and weapons and for hitting bosses, as no
        // level is started here that could do it.
        EnemyConfigController.IsUpdateAvailable = WeaponController.IsUpdateAvailable = EnemyController.IsBossHittable = true;
        // Only queues the hero. The step after it processes the queue, so the caller's own first
        // step begins with him in place.
        CharacterController.SpawnList.Add(new CharacterSpawn { Id = 1, Radius = HeroRadius });
        Step();
    }

    public static EnemySpawn EnemyAt(int typeId, Vector3 position) => new()
    {
        Id = typeId,
        _OriginType = EnemySpawn.OriginType.ONSCREEN_POSITION,
        WorldPosition = position,
        WaveFactors = WaveFactors.Create(),
    };

    /// <summary>
    /// Queues the enemy; it is not in the world until a later step takes it from the list.
    /// </summary>
    public static void SpawnEnemy(int typeId, Vector3 position) => EnemyController.SpawnList.Add(EnemyAt(typeId, position));

    public static void SpawnWeapon(int typeId, Vector3 position, int batchIndex = 0) =>
        WeaponController.SpawnList.Add(new WeaponSpawn { Id = typeId, WorldPosition = position, BatchIndex = batchIndex });

    /// <summary>
    /// Each frame advances the game by the same 1/60 s however long it takes to compute, so 60
    /// frames are one second of play.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            App.Step(FrameTime);
        }
    }

    public void Dispose()
    {
        // The app goes before the folder that holds its data, so that the folder isn't removed
        // under a running app.
        App.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Adds an enemy with common defaults, lets the caller's edit override them, and returns its
    /// id, which both Add methods for enemies use as the key of the config.
    /// </summary>
    private int AddEnemyTemplate(Action<EnemyAuthoring>? edit)
    {
        enemies.Add(new EnemyAuthoring
        {
            _name = NewName(),
            sprite = "enemy",
            countKill = true,
            showHitpoints = true,
            CellAnimationDefault = new Vector3(0, 7, 0.1f),
            CellAnimationHit = new Vector3(8, 9, 0.05f),
            CellAnimationDie = new Vector3(10, 15, 0.05f),
        });
        edit?.Invoke(enemies[^1]);
        return names.Count;
    }

    private string NewName()
    {
        // The number in the name equals the id the entry gets: after the four fixed names, the
        // first type is type_5 with id 5.
        names.Add($"type_{names.Count + 1}");
        return names[^1];
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            Errors.Add(entry.Message);
        }
    }
}
