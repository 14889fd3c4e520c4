/*
 * Brings up the client in two steps that the caller chains through callbacks. CheckDependencies
 * records the client and loads the built-in documents, then InitializeAsync sets the defaults,
 * fetches and activates. The two steps share the app and cache fields, so InitializeAsync answers
 * MissingDependencies until the first step has succeeded. A fetch or activation that reports an
 * error does not stop the start: the values active by then stay in use and the caller gets Ok.
 */
namespace Ostrel;

/// <summary>Brings up the remote configuration at start-up and hands out its documents.</summary>
public sealed class RemoteConfigIntegration : MonoSingleton<RemoteConfigIntegration>
{
    /// <summary>The client, once its dependencies have been found in order.</summary>
    private IRemoteConfigClient? app;
    /// <summary>
    /// Null before the dependency check succeeds, and also after it when the app has no built-in
    /// documents. GetOverriddenKeys then finds nothing to compare and returns an empty list.
    /// </summary>
    private RemoteConfigCache? cache;

    /// <summary>
    /// Ok means that the game can go on, not that new data arrived, since it also follows a
    /// reported fetch error.
    /// </summary>
    public enum StatusCodes { Ok, MissingDependencies, FetchFailed }

    private static IRemoteConfigClient Client => App.Current.Service<IRemoteConfigClient>();

    /// <summary>Calls back when the client can work, and otherwise hands the reason to <paramref name="onFailure"/>.</summary>
    public static void CheckDependencies(Action callback, Action<string>? onFailure = null) => Client.CheckDependencies(status =>
    {
        if (status != DependencyStatus.Available)
        {
            var reason = $"Could not resolve all remote configuration dependencies: {status}";
            Debug.LogError(reason);
            onFailure?.Invoke(reason);
            return;
        }

        var self = GetInstance();
        self.app = Client;
        Debug.Log("Remote configuration dependencies resolved.");
        self.cache = RemoteConfigCache.Load();
        App.Current.Service<ICrashReporter>().ReportUncaughtExceptionsAsFatal();
        // Comes last, so that the callback can call InitializeAsync at once and find app and cache
        // set.
        callback();
    });

    /// <summary>Sets the defaults, fetches and activates. Values can be read after an Ok.</summary>
    public static void InitializeAsync(Action<StatusCodes> callback)
    {
        if (GetInstance().app is null)
        {
            Debug.LogError("The remote configuration client is not available.");
            callback(StatusCodes.MissingDependencies);
            return;
        }

        InitializeRemoteConfig(callback);
    }

    /// <summary>The documents that differ from those built into the app.</summary>
    public static List<string> GetOverriddenKeys() =>
        [.. (GetInstance().cache?.entries ?? []).Where(entry => GetValue(entry.key) != entry.value).Select(entry => entry.key)];

    public static string GetValue(string key) => Client.GetValue(key);

    /// <summary>
    /// Distinct is needed because ToDictionary throws on a repeated key.
    /// </summary>
    public static Dictionary<string, string> GetAllValues() => Client.Keys.Distinct().ToDictionary(key => key, GetValue);

    private static void InitializeRemoteConfig(Action<StatusCodes> callback) =>
        Client.SetDefaults(GetDefaults(), () => FetchRemoteConfig(callback));

    private static Dictionary<string, string> GetDefaults()
    {
        if (GetInstance().cache is { } cache)
        {
            Debug.Log("Using cached RemoteConfig defaults.");
            return cache.ToDictionary();
        }

        // Without a cache, six documents default to an empty JSON array, so that reading one gives
        // a list with no entries instead of text that does not parse. A cache with even one
        // document is used as it is, without these additions.
        Debug.LogWarning("Please cache RemoteConfig before build!");
        string[] essentials = ["globals", "currencies", "inventory_items", "virtual_purchases", "loot_tables", "enemies"];
        return essentials.ToDictionary(key => key, _ => "[]");
    }

    private static void FetchRemoteConfig(Action<StatusCodes> callback)
    {
        Debug.Log("Fetching data...");
        Client.Fetch(TimeSpan.Zero, error =>
        {
            if (error is null)
            {
                FetchRemoteConfigComplete(callback);
            }
            else
            {
                GoOnWithActiveValues(error, callback);
            }
        });
    }

    private static void FetchRemoteConfigComplete(Action<StatusCodes> callback)
    {
        // Reached when the fetch reported no error; the status is checked as well, and this is the
        // one path to FetchFailed. Activation is skipped then.
        if (Client.LastFetchStatus != FetchStatus.Success)
        {
            Debug.LogError($"FetchRemoteConfigComplete was unsuccessful\nLastFetchStatus: {Client.LastFetchStatus}");
            callback(StatusCodes.FetchFailed);
            return;
        }

        Debug.Log($"Remote data loaded and ready for use. Last fetch time {Client.LastFetchTime}.");
        Client.Activate(error => GoOnWithActiveValues(error, callback));
    }

    private static void GoOnWithActiveValues(ServiceError? error, Action<StatusCodes> callback)
    {
        if (error is not null)
        {
            Debug.LogWarning(error.Message);
        }

        callback(StatusCodes.Ok);
    }
}
