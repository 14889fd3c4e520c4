/*
 * Serves configuration values in stages. Fetch reads the folder on the disk queue into fetched,
 * Activate makes that the active set, and GetValue looks there first and then in the defaults.
 * Overrides therefore have no effect until Activate is called after a fetch.
 */
using System.Text.Json;

namespace Ostrel.Desktop;

/// <summary>Remote configuration from a folder: each NAME.json in it replaces the default of that name.</summary>
internal sealed class FolderRemoteConfig(App app, string? folder) : IRemoteConfigClient
{
    private IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];

    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.Pending;

    public DateTime LastFetchTime { get; private set; }

    public IEnumerable<string> Keys => defaults.Keys.Union(active.Keys);

    public void CheckDependencies(Action<DependencyStatus> done) => app.NextFrame(() => done(DependencyStatus.Available));

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done)
    {
        this.defaults = defaults;
        app.NextFrame(done);
    }

    /// <summary>One bad override is an error of the whole fetch, since the documents refer to each other.</summary>
    public void Fetch(TimeSpan cacheExpiration, Action<ServiceError?> done) => app.Disk.Run(
        () => DiskWork.Attempt(ReadOverrides),
        outcome =>
        {
            // A failed fetch leaves an empty set, so activating it returns to the defaults. A new
            // dictionary is assigned rather than the old one changed, because active may be the
            // same object.
            fetched = outcome.Result ?? [];
            LastFetchTime = app.Clock.Now;
            LastFetchStatus = outcome.Failure is null ? FetchStatus.Success : FetchStatus.Failure;
            done(outcome.Failure is null ? null : Refuse(outcome.Failure));
        });

    public void Activate(Action<ServiceError?> done)
    {
        active = fetched;
        app.NextFrame(() => done(null));
    }

    /// <summary>
    /// A key found in neither set gives an empty string.
    /// </summary>
    public string GetValue(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    private static string ReadDocument(string path)
    {
        var text = OutsideFile.ReadText(path, OutsideFile.DocumentLimit);
        try
        {
            // Parsed only to check it; the text itself is what gets served.
            JsonDocument.Parse(text).Dispose();
            return text;
        }
        catch (JsonException e)
        {
            throw new JsonException($"{Path.GetFileName(path)} is not valid JSON at line {e.LineNumber + 1}.", e);
        }
    }

    private ServiceError Refuse(string reason)
    {
        StorageProblems.Report(StorageProblemKind.UnreadableOverride, $"{folder}\n{reason}");
        return new ServiceError(1, $"Can't read {folder}: {reason}");
    }

    /// <summary>
    /// With folder null or missing, Exists is false and the fetch succeeds with no overrides.
    /// </summary>
    private Dictionary<string, string> ReadOverrides() => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*.json").ToDictionary(path => Path.GetFileNameWithoutExtension(path), ReadDocument)
        : [];
}
