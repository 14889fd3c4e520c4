using System.Text.Json;

namespace Ostrel.Engine;

/// <summary>The device's key/value texts, kept in one file.</summary>
public sealed class Preferences
{
    private readonly string path;
    private readonly Log log;
    private readonly DiskQueue disk;
    private readonly Dictionary<string, string> values;
    private Dictionary<string, string>? unwritten;
    private volatile bool lastWriteFailed;

    public Preferences(string path, Log log, DiskQueue disk)
    {
        this.path = path;
        this.log = log;
        this.disk = disk;
        values = Read();
    }

    /// <summary>The file is behind the values last flushed.</summary>
    public bool LastWriteFailed => lastWriteFailed;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public void SetString(string key, string value) => values[key] = value;

    /// <summary>Has all values written, without waiting for the disk. A failure is logged and leaves the old file.</summary>
    public void Flush()
    {
        // A burst of flushes becomes one write: only the newest values wait in the queue.
        if (Interlocked.Exchange(ref unwritten, new Dictionary<string, string>(values)) is null)
        {
            disk.Run(() => Write(Interlocked.Exchange(ref unwritten, null)!), LogFailure);
        }
    }

    /// <summary>Gives a failed write its last chance, once the disk queue is empty.</summary>
    internal void Close()
    {
        if (lastWriteFailed)
        {
            LogFailure(Write(values));
        }
    }

    private IOException? Write(Dictionary<string, string> snapshot)
    {
        try
        {
            AtomicFile.Write(path, Json.Serialize(snapshot));
            lastWriteFailed = false;
            return null;
        }
        catch (IOException exception)
        {
            lastWriteFailed = true;
            return exception;
        }
    }

    private void LogFailure(IOException? failure)
    {
        if (failure is not null)
        {
            log.Error($"Can't write the preferences: {failure.Message}");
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
