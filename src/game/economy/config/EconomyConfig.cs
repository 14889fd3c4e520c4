using System.Globalization;
using System.Text.Json.Serialization;

namespace Ostrel;

/// <summary>The economy's five documents, read once at start-up, with their lookups.</summary>
public sealed class EconomyConfig
{
    /// <summary>Why the load failed; the configuration is then empty.</summary>
    [JsonIgnore]
    public string? error;

    public List<KeyValue> globals = [];
    public List<Currency> currencies = [];
    public List<ItemDefinition> inventory_items = [];
    public List<VirtualPurchase> virtual_purchases = [];
    public List<LootTable> loot_tables = [];

    private readonly Dictionary<string, KeyValue> globalsDict = [];
    private readonly Dictionary<string, VirtualPurchase> virtualPurchasesDict = [];
    private readonly Dictionary<string, Resource> resourcesDict = [];

    /// <summary>Never throws: a broken document gives a configuration that holds only <see cref="error"/>.</summary>
    public static EconomyConfig FromJson(string json)
    {
        try
        {
            var config = StrictJson.Deserialize<EconomyConfig>(json);
            config.Validate();
            config.SetupGlobals();
            config.SetupVirtualPurchases();
            config.SetupResources();
            return config;
        }
        catch (Exception exception)
        {
            return new EconomyConfig { error = exception.Message };
        }
    }

    public void Validate() => inventory_items.ForEach(definition => definition.Validate());

    /// <summary>Of two globals with one name, the later wins.</summary>
    public void SetupGlobals()
    {
        globalsDict.Clear();
        foreach (var entry in globals)
        {
            ConfigException.ThrowIfUnnamed(entry.name, "Global");
            globalsDict[entry.name] = entry;
        }
    }

    /// <summary>Of two purchases with one name, the later wins.</summary>
    public void SetupVirtualPurchases()
    {
        virtualPurchasesDict.Clear();
        foreach (var purchase in virtual_purchases)
        {
            ConfigException.ThrowIfUnnamed(purchase.name, nameof(VirtualPurchase));
            virtualPurchasesDict[purchase.name] = purchase;
            purchase.save_in_history = purchase.IsUniqueOrHasCharges() || MustHavePurchasedAsRequirement(purchase);
        }
    }

    /// <summary>Whether some requirement looks this purchase up in the history, by its name or through its group.</summary>
    public bool MustHavePurchasedAsRequirement(VirtualPurchase purchase) =>
        virtual_purchases.Any(other => other.requirements.Any(requirement => requirement.type switch
        {
            Requirement.HAVE_PURCHASED => requirement.reference == purchase.name,
            Requirement.MAX_PURCHASED_IN_GROUP => other.group == purchase.group,
            _ => false,
        }));

    public KeyValue GetGlobalValueInternal(string name, string defaultValue) =>
        globalsDict.GetValueOrDefault(name) ?? new KeyValue(name, defaultValue);

    public string GetGlobalValue(string name, string defaultValue) => GetGlobalValueInternal(name, defaultValue).value;

    /// <summary>A missing global gives the default, but a present and empty one gives 0.</summary>
    public int GetGlobalValue(string name, int defaultValue) =>
        globalsDict.GetValueOrDefault(name)?.ToNumber(NumberStyles.Integer, defaultValue) ?? defaultValue;

    /// <inheritdoc cref="GetGlobalValue(string, int)"/>
    public float GetGlobalValue(string name, float defaultValue) =>
        globalsDict.GetValueOrDefault(name)?.ToNumber(NumberStyles.Float, defaultValue) ?? defaultValue;

    public VirtualPurchase? VirtualPurchaseByName(string name) => virtualPurchasesDict.GetValueOrDefault(name);

    /// <summary>The first currency of that name, else the first item definition of that name.</summary>
    public Resource? ResourceByName(string name) => resourcesDict.GetValueOrDefault(name);

    public ItemDefinition? RandomItemDefinitionWithType(string type) =>
        RandomUtils.Shuffled(inventory_items.Where(definition => definition.type == type)).FirstOrDefault();

    public override string ToString() =>
        Section("Currencies", currencies) + Section("Inventory items", inventory_items)
        + Section("Virtual Purchases", virtual_purchases);

    private static string Section(string title, IEnumerable<object> entries) =>
        $"{title}:\n" + string.Concat(entries.Select(entry => $"\t{entry}\n"));

    internal void SetupResources()
    {
        foreach (var resource in currencies.Concat<Resource>(inventory_items))
        {
            resourcesDict.TryAdd(resource.name, resource);
        }
    }
}
