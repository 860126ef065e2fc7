using Korvel.RemoteConfig;

namespace Korvel.RemoteDefinitions;

/// <summary>Something whose data is a record that can travel as JSON.</summary>
public interface IRemoteDataImportExport
{
    Type RemoteDataType { get; }
}

/// <summary>Something that is known to remote configuration by a key.</summary>
public interface IRemoteConfigKeyProvider
{
    string RemoteConfigKey { get; }
}

/// <summary>A definition whose record a remote document can replace. An empty key means that none does.</summary>
public interface IRemoteDefinition : IRemoteDataImportExport, IRemoteConfigKeyProvider
{
    AConfigData? ConfigData { get; }

    void OverrideData(AConfigData? configData);
}

public interface IRemoteDefinition<T> : IRemoteDefinition where T : AConfigData
{
    IObservable<T> RemoteData { get; }
}
