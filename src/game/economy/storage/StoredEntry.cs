using System.Text.Json;

namespace Ostrel;

/// <summary>Reads the economy's entries of the save store.</summary>
internal static class StoredEntry
{
    /// <summary>Null when the entry is empty or unreadable. A copy of an unreadable one is kept.</summary>
    public static T? Read<T>(string key, Func<string, T> parse)
        where T : class
    {
        var text = PersistenceManager.Get(key);
        if (text == "")
        {
            return null;
        }

        try
        {
            return parse(text);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or ArgumentException)
        {
            PersistenceManager.KeepUnreadable(key, text, exception);
            return null;
        }
    }
}
