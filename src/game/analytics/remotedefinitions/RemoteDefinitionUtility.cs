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
        string text, Type type, AConfigData? defaultData, [NotNullWhen(true)] out AConfigData? record) =>
        TryRead(null, text, type, defaultData, out record);

    /// <summary>
    /// The record of the document under a key. One that cannot be read, or that has a number outside its range, is refused
    /// whole: it is logged by key and class, and gives the default.
    /// </summary>
    public static bool TryRead(string? key, string text, Type type, AConfigData? defaultData, [NotNullWhen(true)] out AConfigData? record)
    {
        string of = key == null ? "" : $" of {key}";
        try
        {
            record = JsonConvert.DeserializeObject(text, type, Reading) as AConfigData;
        }
        catch (Exception exception)
        {
            RemoteDefinitionLogger.LOG.Error(
                "Failed to convert Json data{0}. Serialized data:\n{1}\nExpected Type:\n{2}\n{3}",
                of,
                OutsideText.Quote(text),
                NameOf(type),
                OutsideText.Shorten(exception.Message));
            record = defaultData;
            return false;
        }

        if (record == null || IsWithinRanges(of, type, record))
        {
            return record != null;
        }

        record = defaultData;
        return false;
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
        return StoredSettings.GetString(key) is { Length: > 0 } text && TryRead(key, text, type, defaultData, out record);
    }

    public static bool TryLoadRemoteData<T>(string key, T? defaultData, [NotNullWhen(true)] out T? record) where T : AConfigData
    {
        record = defaultData;
        return StoredSettings.GetString(key) is { Length: > 0 } text && TryDeserializeRemoteData(text, defaultData, out record);
    }

    public static void SaveRemoteData(AConfigData configData, string key)
    {
        KeepRemoteData(configData, key);
        StoredSettings.Flush();
    }

    /// <summary>
    /// Keeps the record for the next start without writing the stored settings at once, for a caller that keeps several and
    /// then flushes once: each flush writes every setting, 1 to 4 ms of the start's frames for each record.
    /// </summary>
    public static void KeepRemoteData(AConfigData configData, string key) => StoredSettings.SetString(key, configData.ToJson());

    /// <summary>A record type by the classes that hold it, such as PopupAvailabilityRemoteDefinition.Data.</summary>
    internal static string NameOf(Type type) => type.DeclaringType is { } holder ? $"{NameOf(holder)}.{type.Name}" : type.Name;

    private static bool IsWithinRanges(string of, Type type, AConfigData record)
    {
        List<RemoteRefusal> refusals = RemoteRanges.Refuse(record, twin: null, out _);
        foreach (RemoteRefusal refusal in refusals)
        {
            RemoteDefinitionLogger.LOG.Error("The document{0} ({1}) is refused: {2}.", of, NameOf(type), refusal);
        }

        return refusals.Count == 0;
    }

    /// <summary>The database's definitions of one kind, in its order, each with its asset name.</summary>
    internal static IEnumerable<(T Definition, string Name)> DefinitionsOf<T>() where T : class =>
        from definition in DatabaseProvider.Get<DefinitionDatabase>()?.Definitions ?? []
        where definition is T
        select ((T)(object)definition, definition.Name);
}
