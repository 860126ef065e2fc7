using System.Diagnostics.CodeAnalysis;
using Korvel.Core;
using Korvel.RemoteConfig;
using Newtonsoft.Json;

namespace Korvel.RemoteDefinitions;

/// <summary>Reads the documents of remote definitions, and keeps the last one of each key in stored settings.</summary>
public static class RemoteDefinitionUtility
{
    // A member that a document omits takes its [DefaultValue], else zero or null: never what the record's initialiser gave it.
    private static readonly JsonSerializerSettings Reading = new()
    {
        DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    /// <summary>An empty text or null gives no record; an unreadable one is logged and gives the default.</summary>
    public static bool TryDeserializeRemoteData(
        string text, Type type, AConfigData? defaultData, [NotNullWhen(true)] out AConfigData? record)
    {
        try
        {
            record = JsonConvert.DeserializeObject(text, type, Reading) as AConfigData;
            return record != null;
        }
        catch (Exception exception)
        {
            RemoteDefinitionLogger.LOG.Error(
                "Failed to convert Json data. Serialized data:\n{0}\nExpected Type:\n{1}\n{2}", text, type.Name, exception.Message);
            record = defaultData;
            return false;
        }
    }

    public static bool TryDeserializeRemoteData<T>(string text, T? defaultData, [NotNullWhen(true)] out T? record) where T : AConfigData
    {
        bool isRead = TryDeserializeRemoteData(text, typeof(T), defaultData, out AConfigData? read);
        record = (T?)read;
        return isRead;
    }

    public static bool TryLoadRemoteData(string key, Type type, AConfigData? defaultData, [NotNullWhen(true)] out AConfigData? record)
    {
        record = defaultData;
        return StoredSettings.GetString(key) is { Length: > 0 } text && TryDeserializeRemoteData(text, type, defaultData, out record);
    }

    public static bool TryLoadRemoteData<T>(string key, T? defaultData, [NotNullWhen(true)] out T? record) where T : AConfigData
    {
        record = defaultData;
        return StoredSettings.GetString(key) is { Length: > 0 } text && TryDeserializeRemoteData(text, defaultData, out record);
    }

    public static void SaveRemoteData(AConfigData configData, string key)
    {
        StoredSettings.SetString(key, configData.ToJson());
        StoredSettings.Flush();
    }

    /// <summary>The database's definitions of one kind, in its order, each with its asset name.</summary>
    internal static IEnumerable<(T Definition, string Name)> DefinitionsOf<T>() where T : class =>
        from definition in DatabaseProvider.Get<DefinitionDatabase>()?.Definitions ?? []
        where definition is T
        select ((T)(object)definition, definition.Name);
}
