namespace Ostrel;

// Plain loops over the list, which a level-up reads in mid-fight, so that no predicate or enumerator is made.
public static class KeyValueExtensions
{
    /// <summary>The value of the first entry with that name, or null.</summary>
    public static string? GetValue(this List<KeyValue>? list, string name) => list?.FirstNamed(name) is { } entry ? entry.value : null;

    public static bool IsPresent(this List<KeyValue>? list, string name) => list?.FirstNamed(name) is not null;

    private static KeyValue? FirstNamed(this List<KeyValue> list, string name)
    {
        foreach (var entry in list)
        {
            if (entry.name == name)
            {
                return entry;
            }
        }

        return null;
    }
}
