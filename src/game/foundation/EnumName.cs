namespace Ostrel;

/// <summary>Reads enumeration values by name only: the framework's parser also takes "1" and "A,B".</summary>
public static class EnumName
{
    public static T? Find<T>(string? text, bool ignoreCase = false) where T : struct, Enum
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var name = Array.Find(Enum.GetNames<T>(), candidate => candidate.Equals(text, comparison));
        return name is null ? null : Enum.Parse<T>(name);
    }

    public static T Parse<T>(string? text, bool ignoreCase = false) where T : struct, Enum =>
        Find<T>(text, ignoreCase) ?? throw new FormatException($"\"{text}\" is not a {typeof(T).Name}");

    /// <summary>Like <see cref="Find"/>, and logs the error followed by the text when it names no value.</summary>
    public static T? FindOrLog<T>(string text, string error) where T : struct, Enum
    {
        var value = Find<T>(text);
        if (value is null)
        {
            Debug.LogError(error + text);
        }

        return value;
    }

    /// <summary>Gives the fallback silently for an empty text, and with the error for an unknown name.</summary>
    public static T ParseOptional<T>(string text, T fallback, string error) where T : struct, Enum =>
        string.IsNullOrEmpty(text) ? fallback : FindOrLog<T>(text, error) ?? fallback;
}
