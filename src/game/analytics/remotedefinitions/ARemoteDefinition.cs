using Korvel.RemoteConfig;

namespace Korvel.RemoteDefinitions;

/// <summary>A definition whose record is replaced by the remote document under its key, and may be patched by experiences.</summary>
public abstract class ARemoteDefinition<T> : AReplaceableDefinition<T>, IRemoteDefinition<T>, IRemoteExportOptionProvider
    where T : AConfigData
{
    public AConfigData ConfigData => RemoteData.Value;

    public string RemoteConfigKey => Key;

    /// <summary>A record of another type is logged and changes nothing.</summary>
    public void OverrideData(AConfigData? configData) => Replace(configData);
}
