using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;

namespace Korvel.Segmentation;

/// <summary>Lets an experience name the interstitial cooldown. It has no data: the SDK reads that config itself.</summary>
public sealed class DynamicCooldownRemoteDefinition : ARemoteDefinition<DynamicCooldownRemoteDefinition.Data>
{
    public sealed class Data : AConfigData;
}
