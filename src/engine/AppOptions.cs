namespace Ostrel.Engine;

/// <summary>What the host decides about an <see cref="App"/> before it starts.</summary>
public sealed record AppOptions
{
    /// <summary>Half of the cores, which leaves the rest to drawing and sound. More than four gain little.</summary>
    public static int WorkersForThisMachine => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = Folders.Content;

    /// <summary>Where baked art and sound are kept. Anything in it can be made again.</summary>
    public string CacheFolder { get; init; } = Folders.Cache;

    public string Version { get; init; } = "1.0";

    public string SystemLanguage { get; init; } = "en-US";

    public int Seed { get; init; } = 1;

    /// <summary>Threads that share the entity jobs, the main thread included.</summary>
    public int Workers { get; init; } = 1;

    /// <summary>Local time of the first frame of a hand-stepped clock. Without one the machine's clock is read.</summary>
    public DateTime? StartTime { get; init; }

    /// <summary>Receives every log line, from the first one on.</summary>
    public Action<LogEntry>? LogSink { get; init; }
}
