namespace Ostrel.Engine;

public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableOther }

public enum FetchStatus { Success, Failure, Pending }

/// <summary>Named text values: defaults from the app, overlaid by fetched values once these are activated.</summary>
public interface IRemoteConfigClient
{
    FetchStatus LastFetchStatus { get; }

    DateTime LastFetchTime { get; }

    IEnumerable<string> Keys { get; }

    void CheckDependencies(Action<DependencyStatus> done);

    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done);

    /// <summary>Answers with the client's own error, or with null when the fetch ran to its end, well or not.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<ServiceError?> done);

    void Activate(Action<ServiceError?> done);

    /// <summary>The active value, else the default, else the empty text.</summary>
    string GetValue(string key);
}
