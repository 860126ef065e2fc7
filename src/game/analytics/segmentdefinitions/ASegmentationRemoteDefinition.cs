using Korvel.RemoteConfig;

namespace Korvel.RemoteDefinitions;

/// <summary>The older kind of remote definition, with a document for each segment. Experiences have taken its place.</summary>
public abstract class ASegmentationRemoteDefinition<T> : AReplaceableDefinition<T>, ISegmentationRemoteDefinition<T> where T : AConfigData
{
    [Authored] private string segmentationConfigName = "";

    public string DefaultRemoteConfigKey => Key;

    public string SegmentationConfigName => segmentationConfigName;

    /// <summary>A record of another type is logged and changes nothing.</summary>
    public void OverrideRemoteData(AConfigData? remoteData) => Replace(remoteData);
}
