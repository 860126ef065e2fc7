/*
 * Simulates remote configuration in two steps, with the result saved through the inherited state.
 * FetchAsync builds a full set of documents and holds it as Fetched, where GetString does not see
 * it. ActivateAsync then moves that set to Activated, which GetString and Keys read ahead of the
 * defaults. Fetched and activated sets are saved, but defaults live in memory and must be set
 * again in each run.
 */
using Newtonsoft.Json.Linq;

namespace Plumfall.Services.Firebase;

/// <summary>
/// The local stand-in for Remote Config. Its server holds the shipped documents, overlaid key by key with the data
/// folder's remote-config.json and then with the setting "remoteConfig".
/// </summary>
public sealed class FirebaseRemoteConfigStandIn() : StandIn(FirebaseAppStandIn.Service), IFirebaseRemoteConfig
{
    private const string ShippedFolder = "services/remote-config";
    private const string OverridesFile = "remote-config.json";

    private Dictionary<string, string> _defaults = [];
    private State? _state;

    public IReadOnlyList<string> Keys => [.. Kept.Activated.Keys.Union(_defaults.Keys).Order(StringComparer.Ordinal)];

    public FetchInfo? Info { get; private set; }

    /// <summary>
    /// Loads the saved state at first use; all later reads and changes share this one instance.
    /// </summary>
    private State Kept => _state ??= LoadState<State>();

    /// <summary>
    /// Only a missing key falls through to the default; an activated empty text wins over it.
    /// </summary>
    public string GetString(string key) => Kept.Activated.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key) ?? "";

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults)
    {
        Record("setDefaults", new { keys = defaults.Keys });
        // The texts are made at the call, so later changes to the caller's dictionary have no
        // effect. They replace the earlier defaults as a whole.
        Dictionary<string, string> texts = defaults.ToDictionary(entry => entry.Key, entry => entry.Value?.ToString() ?? "");
        return AnswerAsync("setDefaults", () => _defaults = texts);
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Record("fetch", new { cacheSeconds = cacheExpiration.TotalSeconds });
        return AnswerAsync("fetch", () => Info = Fetch(cacheExpiration));
    }

    public Task<bool> ActivateAsync()
    {
        Record("activate");
        return AnswerAsync("activate", Activate);
    }

    private static void Overlay(Dictionary<string, string> documents, JObject overrides)
    {
        foreach (JProperty entry in overrides.Properties())
        {
            // A null in an overlay deletes the document, so GetString falls back to the default
            // for that key.
            if (entry.Value.Type == JTokenType.Null)
            {
                documents.Remove(entry.Name);
            }
            else
            {
                documents[entry.Name] = ServiceConfig.TextOf(entry.Value);
            }
        }
    }

    private FetchInfo? Fetch(TimeSpan cacheExpiration)
    {
        LastFetchStatus status = Setting("fetchStatus", LastFetchStatus.Success);
        // A scripted failure or a fresh cache leaves the documents and FetchTime alone, so Info
        // then carries the time of the last fetch that read them.
        if (status == LastFetchStatus.Success && !IsCacheFresh(cacheExpiration))
        {
            Kept.Fetched = ReadDocuments();
            Kept.FetchTime = Clock.UtcNow;
            SaveState(Kept);
        }

        FetchFailureReason reason = status == LastFetchStatus.Success
            ? FetchFailureReason.Invalid
            : Setting("fetchFailureReason", FetchFailureReason.Error);
        return Setting("hasFetchInfo", true) ? new FetchInfo(status, reason, Kept.FetchTime) : null;
    }

    private bool IsCacheFresh(TimeSpan cacheExpiration)
    {
        TimeSpan age = Clock.UtcNow - Kept.FetchTime;
        // With an expiration of 12 hours, an age of 3 hours is fresh and 12 is not. Zero always
        // refetches, and so does a negative age, after the clock was set back.
        return age >= TimeSpan.Zero && age < cacheExpiration && !Setting("ignoreCache", false);
    }

    private Dictionary<string, string> ReadDocuments()
    {
        Dictionary<string, string> documents = Content.PathsIn(ShippedFolder, ".json")
            .ToDictionary(path => Path.GetFileName(path), path => ReadShipped(path + ".json"));
        // The order matters: the setting is laid last and wins over the file for the same key.
        Overlay(documents, ServiceConfig.ReadOverrides(OverridesFile));
        Overlay(documents, Setting<JObject?>("remoteConfig", null) ?? []);
        return documents;
    }

    /// <summary>The document as written, once it has been found to be JSON: the game reads one that is not as missing.</summary>
    private static string ReadShipped(string path)
    {
        // Called for the ContentException it throws on bad JSON; the parsed object is dropped, so
        // the text keeps its own formatting.
        ServiceConfig.ReadShipped(path);
        return Content.ReadText(path).Trim();
    }

    private bool Activate()
    {
        // Fetched is null before the first fetch and again after each activation, so a second call
        // without new documents returns false.
        if (Kept.Fetched == null)
        {
            return false;
        }

        (Kept.Activated, Kept.Fetched) = (Kept.Fetched, null);
        // Saves both halves of the move, so the next run starts with these values and does not
        // activate them again.
        SaveState(Kept);
        return true;
    }

    private sealed class State
    {
        public DateTime FetchTime { get; set; }

        public Dictionary<string, string>? Fetched { get; set; }

        public Dictionary<string, string> Activated { get; set; } = [];
    }
}
