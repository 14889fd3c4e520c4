using System.Text.Json;

namespace Ostrel.Engine;

/// <summary>The device's key/value texts, kept in one file.</summary>
public sealed class Preferences
{
    private readonly string path;
    private readonly Log log;
    private readonly Dictionary<string, string> values;

    public Preferences(string path, Log log)
    {
        this.path = path;
        this.log = log;
        values = Read();
    }

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public void SetString(string key, string value) => values[key] = value;

    /// <summary>Writes all values. A failure is logged and leaves the old file.</summary>
    public bool Flush()
    {
        try
        {
            AtomicFile.Write(path, Json.Serialize(values));
            return true;
        }
        catch (IOException exception)
        {
            log.Error($"Can't write the preferences: {exception.Message}");
            return false;
        }
    }

    private Dictionary<string, string> Read()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return Json.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
        }
        catch (JsonException exception)
        {
            log.Error($"Can't read the preferences ({exception.Message}); kept as {AtomicFile.SetAside(path)}");
            return [];
        }
    }
}
