namespace Ostrel;

/// <summary>The configuration built into the app, used before and instead of a fetch.</summary>
public sealed class RemoteConfigCache
{
    public Entry[] entries = [];

    public static IReadOnlyList<string> DocumentNames { get; } =
    [
        "globals", "currencies", "inventory_items", "virtual_purchases", "loot_tables", "enemies",
        "bosses", "waves", "realms", "levels", "characters", "daily_quests",
    ];

    /// <summary>The cache made of the documents in content/config, or null when the app has none.</summary>
    public static RemoteConfigCache? Load()
    {
        List<Entry> entries = [];
        foreach (var name in DocumentNames)
        {
            if (App.Current.Resources.TryReadText($"config/{name}.json") is { } text)
            {
                entries.Add(new Entry(name, text));
            }
        }

        return entries.Count == 0 ? null : new RemoteConfigCache { entries = [.. entries] };
    }

    /// <summary>A repeated key keeps its last value.</summary>
    public Dictionary<string, string> ToDictionary()
    {
        Dictionary<string, string> values = [];
        foreach (var (key, value) in entries)
        {
            values[key] = value;
        }

        return values;
    }

    public void SetFromDictionary(IReadOnlyDictionary<string, string> values) =>
        entries = [.. values.Select(pair => new Entry(pair.Key, pair.Value))];

    /// <summary>One JSON object with each value inserted as it is, so that documents appear as arrays.</summary>
    public string ToJson() => "{" + string.Join(',', entries.Select(entry => $"\"{entry.key}\":{entry.value}")) + "}";

    public readonly record struct Entry(string key, string value);
}
