/*
 * Reads the content documents through App.Current into dictionaries that the content tests query.
 * The constructor does the work in order: it loads the game's economy, reads each file with Read,
 * and then sorts the items into weapons, drops and equipment by their type. Read also notes each
 * file and its record type in Files, from which the key check takes its work. The static helpers
 * flatten nested lists of drops, stats and properties for checks that treat them alike.
 */
namespace Ostrel.Tests;

/// <summary>The content folder of the current app, read into the game's own records and indexed by name.</summary>
internal sealed class ShippedContent
{
    /// <summary>
    /// Needs a current app, and reads the content of whichever app that is.
    /// </summary>
    public ShippedContent()
    {
        // Document is handed over as a method, so the economy fetches its texts from the same
        // folder as the reads below.
        Economy.DefaultInstance.InitializeFromRemoteConfig(Document, Definitions.TYPE_AUXILLIARY_WEAPON,
            Definitions.TYPE_ABILITY_BUFF);
        // Stops here with the economy's own error as the message, before any other file is read.
        Assert.True(Economy.DefaultInstance.IsLoaded, Economy.DefaultInstance.config.error);

        Globals = Read<KeyValue>("config/globals", global => global.name);
        Currencies = Read<Currency>("config/currencies", currency => currency.name);
        Items = Read<ItemDefinition>("config/inventory_items", item => item.name);
        Purchases = Read<VirtualPurchase>("config/virtual_purchases", purchase => purchase.name);
        Tables = Read<LootTable>("config/loot_tables", table => table.name);
        Enemies = Read<EnemyConfigController.EnemyEntrySerialized>("config/enemies", enemy => enemy.name);
        Bosses = Read<SerializedBossConfig>("config/bosses", boss => boss.name);
        Runs = Read<EnemyController.SerializedRun>("config/waves", run => run.name);
        Realms = Read<RealmController.SerializedRealm>("config/realms", realm => realm.name);
        Levels = Read<LevelController.SerializedLevel>("config/levels", level => level.name);
        Characters = Read<CharacterController.SerializedCharacter>("config/characters", character => character.name);
        // Quests are keyed by their requirement, so two with the same requirement would leave only
        // the first here.
        Quests = Read<QuestController.QuestConfig>("config/daily_quests", quest => quest.requirement);
        CharacterTemplates = Read<CharacterAuthoring>("templates/characters", template => template._name);
        EnemyTemplates = Read<EnemyAuthoring>("templates/enemies", template => template._name);
        WeaponTemplates = Read<WeaponAuthoring>("templates/weapons", template => template._name);
        ItemTemplates = Read<ItemAuthoring>("templates/items", template => template._name);
        ParticleTemplates = Read<ParticleAuthoring>("templates/particles", template => template._name);
        // A tile set is known by its sheet.
        TileSets = Read<TileSet>("templates/tilesets", tileSet => tileSet.Sheet);
        // These groups are filtered from Items and must come after it has been read. They hold the
        // same record objects, not copies.
        Weapons = OfType(
            Definitions.TYPE_AUXILLIARY_WEAPON, Definitions.TYPE_HELPER_WEAPON,
            Definitions.TYPE_GHOST_WEAPON, Definitions.TYPE_GHOST_HELPER_WEAPON);
        Drops = OfType(Definitions.TYPE_CURRENCY, Definitions.TYPE_CONSUMABLE, Definitions.TYPE_EVENT_ITEM);
        Equipment = OfType(Definitions.TYPE_EQUIPMENT);
    }

    /// <summary>Every file of named entries, with the record that its entries are read into.</summary>
    public List<(string File, Type Record)> Files { get; } = [];

    /// <summary>
    /// Read without Read, so it does not appear in Files: its elements are plain strings, with no
    /// keys or names to check. As an initialiser it runs before the constructor's body.
    /// </summary>
    public string[] Ids { get; } = Json.Deserialize<string[]>(Document("ids"));

    public Dictionary<string, KeyValue> Globals { get; }
    public Dictionary<string, Currency> Currencies { get; }
    public Dictionary<string, ItemDefinition> Items { get; }
    public Dictionary<string, ItemDefinition> Weapons { get; }
    public Dictionary<string, ItemDefinition> Drops { get; }
    public Dictionary<string, ItemDefinition> Equipment { get; }
    public Dictionary<string, VirtualPurchase> Purchases { get; }
    public Dictionary<string, LootTable> Tables { get; }
    public Dictionary<string, EnemyConfigController.EnemyEntrySerialized> Enemies { get; }
    public Dictionary<string, SerializedBossConfig> Bosses { get; }
    public Dictionary<string, EnemyController.SerializedRun> Runs { get; }
    public Dictionary<string, RealmController.SerializedRealm> Realms { get; }
    public Dictionary<string, LevelController.SerializedLevel> Levels { get; }
    public Dictionary<string, CharacterController.SerializedCharacter> Characters { get; }
    public Dictionary<string, QuestController.QuestConfig> Quests { get; }
    public Dictionary<string, CharacterAuthoring> CharacterTemplates { get; }
    public Dictionary<string, EnemyAuthoring> EnemyTemplates { get; }
    public Dictionary<string, WeaponAuthoring> WeaponTemplates { get; }
    public Dictionary<string, ItemAuthoring> ItemTemplates { get; }
    public Dictionary<string, ParticleAuthoring> ParticleTemplates { get; }
    public Dictionary<string, TileSet> TileSets { get; }

    /// <summary>
    /// Looks in the config folder only: "waves" reads "config/waves.json". The app is looked up at
    /// each call, so the answer follows a change of the current app.
    /// </summary>
    public static string Document(string name) => App.Current.Resources.ReadText($"config/{name}.json");

    /// <summary>
    /// Puts the table's loose chances first and then those of each guaranteed group. Three loose
    /// ones and two groups of two give seven, with no mark of which group a chance came from.
    /// </summary>
    public static IEnumerable<DropChance> DropsOf(LootTable table) =>
        table.drop_chances.Concat(table.guaranteed_drops.SelectMany(group => group.drop_chances));

    /// <summary>The item's stats and those of all its rarity modifiers.</summary>
    public static IEnumerable<ItemStatDefinition> StatsOf(ItemDefinition item) =>
        item.stats.Concat(item.rarity_modifiers.SelectMany(modifier => modifier.stats));

    /// <summary>
    /// The item's own properties come before those of its modifiers, and a name may occur more than
    /// once.
    /// </summary>
    public static IEnumerable<KeyValue> PropertiesOf(ItemDefinition item) =>
        item.properties.Concat(item.rarity_modifiers.SelectMany(modifier => modifier.properties));

    /// <summary>
    /// Looks at the item's own stats only, not at its rarity modifiers. A missing stat gives 0, the
    /// same as one that is set to 0.
    /// </summary>
    public static float Stat(ItemDefinition item, string name) => item.stats.Find(stat => stat.name == name)?.value ?? 0;

    /// <summary>
    /// Returns a new dictionary under the same names. An item whose type is not listed is left out.
    /// </summary>
    public Dictionary<string, ItemDefinition> OfType(params string[] types) =>
        Items.Where(pair => types.Contains(pair.Value.type)).ToDictionary();

    /// <summary>
    /// Compares by ordinal, so case counts, and an empty prefix matches every purchase.
    /// </summary>
    public List<VirtualPurchase> PurchasesNamed(string prefix) =>
        [.. Purchases.Values.Where(purchase => purchase.name.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>
    /// Goes by the group instead of the name. The group must not be null, since StartsWith is
    /// called on it directly.
    /// </summary>
    public List<VirtualPurchase> PurchasesGrouped(string prefix) =>
        [.. Purchases.Values.Where(purchase => purchase.group.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>
    /// The path comes without its extension. The name must not be null, because it becomes a
    /// dictionary key.
    /// </summary>
    private Dictionary<string, T> Read<T>(string path, Func<T, string> nameOf)
    {
        var file = path + ".json";
        Files.Add((file, typeof(T)));
        // DistinctBy keeps the first entry of each name. Without it a repeated name would make
        // ToDictionary throw, and the test that reports duplicates by file and entry would never
        // get to run.
        return Json.Deserialize<T[]>(App.Current.Resources.ReadText(file)).DistinctBy(nameOf).ToDictionary(nameOf);
    }
}
