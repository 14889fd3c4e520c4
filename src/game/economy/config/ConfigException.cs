namespace Ostrel;

/// <summary>A configuration document breaks one of the economy's rules.</summary>
public sealed class ConfigException(string message) : Exception(message)
{
    internal static void ThrowIfUnnamed(string? name, string recordType)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new ConfigException($"{recordType} has no \"name\"");
        }
    }
}
