using Korvel.FirebaseIntegration;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.RemoteDefinitions;

/// <summary>All that remote definitions need of the service SDK: its fetch reports and the fetched texts.</summary>
public sealed class RemoteDefinitionBridge : IDisposable
{
    private RemoteDefinitionBridge()
    {
        KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched += HandleFetched;
        IsCorrectlyInitialized = true;
    }

    /// <summary>Raised after every fetch, a failed one included, once <see cref="Instance"/> has been used.</summary>
    public static event Action? OnRemoteConfigsFetched;

    public static RemoteDefinitionBridge Instance => field ??= new RemoteDefinitionBridge();

    public bool IsCorrectlyInitialized { get; }

    public bool GetIsKorvelFirebaseManagerInitialized() =>
        IsCorrectlyInitialized && KorvelFirebaseManager.Instance is { IsInitialized: true };

    /// <summary>The activated text of a key; "" for one that Firebase does not know.</summary>
    public string GetRemoteStringValue(string key) => OutsideServices.Get<IFirebaseRemoteConfig>().GetString(key);

    public void Dispose() => KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched -= HandleFetched;

    private static void HandleFetched(List<KorvelRemoteConfigParameter>? parameters) => OnRemoteConfigsFetched?.Invoke();
}
