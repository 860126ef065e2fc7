using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;

namespace Korvel.Segmentation;

/// <summary>Lets an experience name the ad grace period. It has no data: the SDK reads that config itself.</summary>
public sealed class GracePeriodRemoteDefinition : ARemoteDefinition<GracePeriodRemoteDefinition.Data>
{
    public sealed class Data : AConfigData;
}
