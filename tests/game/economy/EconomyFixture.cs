/*
 * Builds the game state that the economy tests run against. A test fills Globals, Items,
 * Purchases, LootTables or Quests first and then calls Start, which hands Document to the economy
 * as its source of configuration; later changes to them count only at the next Start or Restart.
 * Rules and Owned read static game state, so they show whatever the last start left there.
 */
namespace Ostrel.Tests;

/// <summary>A small economy, started the way the game starts it. Its documents are JSON with single quotes.</summary>
public sealed class EconomyFixture : IDisposable
{
    private const string BaseCurrencies = """
        {'name':'gold'}, {'name':'gems','initial_balance':50,'max_balance':60}, {'name':'energy'}, {'name':'keys'},
        {'name':'xp','transient':true}
        """;

    /// <summary>
    /// The sword's scaling_value entries are chosen by rarity: rarity 0 gives 10 + 2 * (level - 1),
    /// rarity 1 gives 20, and rarity 2, beyond the list, uses the plain 99.
    /// </summary>
    private const string BaseItems = """
        {'name':'sword','type':'equipment','slot':'weapon',
         'stats':[{'name':'attack','value':99,'scaling_value':[{'base_value':10,'increase_per_level':2},{'base_value':20}]}]},
        {'name':'axe','type':'equipment','slot':'weapon'},
        {'name':'cap','type':'equipment','slot':'helmet'}
        """;

    // From level n to the next: 100 + 50n gold and 10 parts.
    private const string BasePurchases = """
        {'name':'item_upgrade','costs':[{'name':'gold','amount':100,'level_factor':50},{'name':'parts','amount':10}]}
        """;

    public TestApp Host { get; } = TestApp.Create();

    public InstantShop Shop { get; } = new();

    public Dictionary<string, string> Globals { get; } = [];

    public string Items { get; set; } = "";

    public string Purchases { get; set; } = "";

    public string LootTables { get; set; } = "";

    public string Quests { get; set; } = "";

    public static Economy Rules => Economy.DefaultInstance;

    public static Inventory Owned => GameController.Inventory;

    public List<string> Errors => [.. Host.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)];

    /// <summary>
    /// Replaces every apostrophe, so the text of a test document cannot contain one as content.
    /// </summary>
    public static string Quoted(string json) => json.Replace('\'', '"');

    public static InventoryItem Give(string name, int rarity = 0, int level = 1)
    {
        var item = Rules.GenerateItem(name, rarity, level);
        Owned.AddItem(item);
        return item;
    }

    public static VirtualPurchase Offer(string name) => Rules.GetVirtualPurchase(name)!;

    public static void Save() => Rules.SavePlayerInventory(Owned);

    /// <summary>
    /// The economy has to be configured and the saved texts loaded before LoadPlayerInventory can
    /// turn them into items. The assertion stops a test with a broken document here, before it
    /// fails somewhere less clear.
    /// </summary>
    public void Start()
    {
        Host.App.Provide<IPurchaseClient>(Shop);
        Rules.InitializeFromRemoteConfig(Document, Definitions.TYPE_AUXILLIARY_WEAPON, Definitions.TYPE_ABILITY_BUFF);
        Assert.Null(Rules.config.error);
        QuestController.InitWithJson(ArrayOf(Quests));
        PersistenceManager.Load();
        DataController.Initialize();
        TutorialController.Initialize();
        GameController.Inventory = Rules.LoadPlayerInventory();
        QuestController.Initialize();
        GameController._metaXPMax = [0, 100, 250, 500];
        GameController.MetaXPLevelCap = 4;
        GameController.SetupCurrencies();
    }

    /// <summary>
    /// The clock moves before Start, so start-up code already sees the time spent closed. The
    /// documents set on the fixture are served again.
    /// </summary>
    public void Restart(TimeSpan closedFor = default)
    {
        Host.Restart();
        Host.App.Clock.Now += closedFor;
        Start();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// An entry may hold several comma-separated objects. Empty entries are dropped, since each
    /// would leave a stray comma and make the JSON invalid.
    /// </summary>
    private static string ArrayOf(params string[] entries) =>
        Quoted($"[{string.Join(",", entries.Where(entry => entry != ""))}]");

    /// <summary>
    /// Base entries precede the test's own, which decides the winner among duplicates. Any key not
    /// listed gets the loot tables, so a new document needs its own arm.
    /// </summary>
    private string Document(string key) => key switch
    {
        "globals" => Json.Serialize(Globals.Select(global => new KeyValue(global.Key, global.Value))),
        "currencies" => ArrayOf(BaseCurrencies),
        "inventory_items" => ArrayOf(BaseItems, Items),
        "virtual_purchases" => ArrayOf(BasePurchases, Purchases),
        _ => ArrayOf(LootTables),
    };
}
