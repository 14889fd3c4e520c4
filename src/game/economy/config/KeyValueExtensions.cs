namespace Ostrel;

public static class KeyValueExtensions
{
    /// <summary>The value of the first entry with that name, or null.</summary>
    public static string? GetValue(this IEnumerable<KeyValue>? list, string name) =>
        list?.FirstOrDefault(entry => entry.name == name)?.value;

    public static bool IsPresent(this IEnumerable<KeyValue>? list, string name) =>
        list is not null && list.Any(entry => entry.name == name);
}
