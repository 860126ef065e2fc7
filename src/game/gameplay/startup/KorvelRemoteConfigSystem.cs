using Korvel;
using Korvel.Core;
using Korvel.FirebaseIntegration;

namespace Quenmoor.Firebase;

/// <summary>Something that sets itself up from the remote parameters; they are absent after a failed fetch.</summary>
public interface IKorvelRemoteConfigHandler
{
    void Initialize(IReadOnlyList<KorvelRemoteConfigParameter>? configs);
}

/// <summary>Hands the result of each remote-config fetch to its handlers.</summary>
public sealed class KorvelRemoteConfigSystem(IReadOnlyList<IKorvelRemoteConfigHandler> remoteConfigHandlers) : ISystem
{
    public void Initialize() => KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched += HandleRemoteConfigDataLoaded;

    public void HandleRemoteConfigDataLoaded(IReadOnlyList<KorvelRemoteConfigParameter>? parameters)
    {
        foreach (IKorvelRemoteConfigHandler handler in remoteConfigHandlers)
        {
            handler.Initialize(parameters);
        }
    }
}
