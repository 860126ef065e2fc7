using Korvel.RemoteConfig;

namespace Quenmoor.RemoteConfig;

/// <summary>The remote key of a seasonal event, which is off and has no window until a document says otherwise.</summary>
public abstract class ALiveEventParameter<TDocument> : AStoredJsonParameter<TDocument> where TDocument : ALiveEventConfigData, new()
{
    public override TDocument GetDefaultValue() => new()
    {
        EarlyAccessTime = ALiveEventSystemData.UnsetTimeText,
        StartTime = ALiveEventSystemData.UnsetTimeText,
        FinishTime = ALiveEventSystemData.UnsetTimeText,
    };
}
