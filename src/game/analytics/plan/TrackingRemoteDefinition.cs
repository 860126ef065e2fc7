using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;

namespace Korvel.Tracking;

/// <summary>The tracking library's one remote setting; the plan itself is never remote.</summary>
public sealed class TrackingRemoteDefinition : ARemoteDefinition<TrackingRemoteDefinition.Data>
{
    public bool UseCachedStoreId => RemoteData.Value?.UseCachedStoreId ?? false;

    public sealed class Data : AConfigData
    {
        public bool UseCachedStoreId;
    }
}
