using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;

namespace Quenmoor.PopupAvailabilitySystem;

/// <summary>A remote list of offers for each level number. The popup rules do not consult it.</summary>
public sealed class PopupLevelRemoteDefinition : ARemoteDefinition<PopupLevelRemoteDefinition.Data>
{
    public sealed class Data : AConfigData
    {
        public Dictionary<int, List<string>>? LevelToOfferIds = [];
    }
}
