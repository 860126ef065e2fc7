using Korvel.RemoteConfig;

namespace Korvel.RemoteDefinitions;

/// <summary>A definition whose remote document depends on which of the player's segments lists its config.</summary>
public interface ISegmentationRemoteDefinition : IRemoteDataImportExport
{
    string DefaultRemoteConfigKey { get; }

    string SegmentationConfigName { get; }

    void OverrideRemoteData(AConfigData? remoteData);
}

public interface ISegmentationRemoteDefinition<T> : ISegmentationRemoteDefinition where T : AConfigData
{
    IObservable<T> RemoteData { get; }
}
