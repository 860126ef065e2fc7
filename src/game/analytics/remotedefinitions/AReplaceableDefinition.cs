using Korvel.Core;
using Korvel.RemoteConfig;

namespace Korvel.RemoteDefinitions;

/// <summary>What the two kinds of remote definition share: a built-in record, and the current one that can be watched.</summary>
public abstract class AReplaceableDefinition<T> : ADefinition, IRemoteDataImportExport where T : AConfigData
{
    [Authored] private string remoteConfigKey = "";
    [Authored] private T defaultData = null!;

    private Observable<T>? _remoteData;

    public IObservable<T> RemoteData => Current;

    public Type RemoteDataType => typeof(T);

    /// <summary>The record as authored, whatever has replaced it since.</summary>
    public T DefaultData => defaultData;

    private protected string Key => remoteConfigKey;

    private Observable<T> Current => _remoteData ??= new Observable<T>(defaultData);

    private protected void Replace(AConfigData? configData)
    {
        if (configData is T record)
        {
            Current.Set(record);
            return;
        }

        RemoteDefinitionLogger.LOG.Error(
            "Config of definition '{0}' does not match expected type. Expected '{1}' but was '{2}'",
            Name,
            RemoteDefinitionUtility.NameOf(typeof(T)),
            configData == null ? "null" : RemoteDefinitionUtility.NameOf(configData.GetType()));
    }
}
