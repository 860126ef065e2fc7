using Korvel.FirebaseIntegration;
using Newtonsoft.Json;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.Segmentation;

/// <summary>Reads a family of remote documents whose keys share a prefix.</summary>
public static class FirebaseUtility
{
    /// <summary>The documents by key, in the service's order. One that cannot be read is logged and left out.</summary>
    public static OrderedDictionary<string, T> ParseFirebaseConfigs<T>(string prefix, Action<string>? logError = null)
    {
        logError ??= message => DebugLog.Error($"[Segmentation] {message}");
        IFirebaseRemoteConfig remote = OutsideServices.Get<IFirebaseRemoteConfig>();
        OrderedDictionary<string, T> documents = [];
        foreach (string key in remote.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)))
        {
            try
            {
                if (remote.GetString(key) is { Length: > 0 } json && RemoteJson.Read<T>(json) is { } document)
                {
                    documents[key] = document;
                }
            }
            catch (JsonException exception)
            {
                logError($"Failed to parse JSON for Firebase key {key}: {OutsideText.Shorten(exception.Message)}");
            }
        }

        return documents;
    }
}
