using System.Text.Json;

namespace Ostrel.Engine;

/// <summary>The device's key/value texts, kept in one file.</summary>
public sealed class Preferences
{
    private readonly string path;
    private readonly Log log;
    private readonly DiskQueue disk;
    private readonly Dictionary<string, Lazy<string>> values;
    private Dictionary<string, Lazy<string>>? unwritten;
    private volatile bool lastWriteFailed;

    public Preferences(string path, Log log, DiskQueue disk)
    {
        this.path = path;
        this.log = log;
        this.disk = disk;
        values = Read().ToDictionary(entry => entry.Key, entry => new Lazy<string>(entry.Value));
    }

    /// <summary>The file is behind the values last flushed.</summary>
    public bool LastWriteFailed => lastWriteFailed;

    /// <summary>Where the file was set aside, if it could not be read at this start.</summary>
    public string? UnreadableCopy { get; private set; }

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key)?.Value ?? fallback;

    public void SetString(string key, string value) => values[key] = new Lazy<string>(value);

    /// <summary>For a long text: it is composed only when it is read or written, perhaps on another thread.</summary>
    public void SetString(string key, Func<string> compose) => values[key] = new Lazy<string>(compose);

    /// <summary>Has all values written, without waiting for the disk. A failure is logged and leaves the old file.</summary>
    public void Flush()
    {
        // A burst of flushes becomes one write: only the newest values wait in the queue.
        if (Interlocked.Exchange(ref unwritten, new(values)) is null)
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

    private IOException? Write(Dictionary<string, Lazy<string>> snapshot)
    {
        try
        {
            AtomicFile.Write(path, Json.Serialize(snapshot.ToDictionary(entry => entry.Key, entry => entry.Value.Value)));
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
            return Json.Deserialize<Dictionary<string, string>>(OutsideFile.ReadText(path, OutsideFile.SaveLimit));
        }
        catch (Exception exception) when (exception is JsonException or UnreadableFileException)
        {
            UnreadableCopy = AtomicFile.SetAside(path);
            log.Error($"Can't read the preferences ({exception.Message}); kept as {UnreadableCopy}");
            return [];
        }
    }
}
