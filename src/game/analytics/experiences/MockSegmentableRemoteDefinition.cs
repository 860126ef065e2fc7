using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;

namespace Korvel.Segmentation;

/// <summary>A definition without data, which a trial experience can name without changing anything.</summary>
public sealed class MockSegmentableRemoteDefinition : ARemoteDefinition<MockSegmentableRemoteDefinition.Data>
{
    public sealed class Data : AConfigData;
}
