namespace Plumfall.Services.Firebase;

public enum LastFetchStatus { Success, Failure, Pending }

public enum FetchFailureReason { Invalid, Throttled, Error }

/// <summary>How the last fetch ended.</summary>
public sealed record FetchInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime);

/// <summary>Texts by key that are set remotely. Fetched values count once they are activated, and then outlast the run.</summary>
public interface IFirebaseRemoteConfig
{
    /// <summary>The keys that have an activated or a default value, in a stable order.</summary>
    IReadOnlyList<string> Keys { get; }

    FetchInfo? Info { get; }

    /// <summary>The activated value, else the default, else "". It can be read at any time.</summary>
    string GetString(string key);

    /// <summary>Keeps the text form of each value.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults);

    /// <summary>Asks the server, unless the last answer is younger than the given age.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Puts the fetched values in force; false when there were no new ones.</summary>
    Task<bool> ActivateAsync();
}
