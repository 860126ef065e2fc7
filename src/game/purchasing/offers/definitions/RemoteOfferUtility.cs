/*
 * Matches the entries of a remote document to the extensions that an offer already has, drops
 * those switched off and hands the others their custom data. ApplyOfferExtensionRemoteData walks
 * the extensions, and TryConvertToDataObject turns an entry's JSON into the record type that the
 * extension names. A failed conversion is logged and leaves the extension in force without new
 * data.
 */
using Korvel.Core;
using Korvel.RemoteConfig;
using Korvel.RemoteDefinitions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvel.DynamicOffers.Utility;

/// <summary>Applies the parts of an offer's remote document that concern its extensions.</summary>
public static class RemoteOfferUtility
{
    /// <summary>A name that matches no definition is logged and skipped.</summary>
    public static DefinitionRef<T>[] FindAndConvertToDefinitionRefs<T>(IEnumerable<string?>? names) where T : ADefinition =>
        [.. (names ?? []).Select(DefinitionResolver.FindDefinition<T>).OfType<T>().Select(definition => (DefinitionRef<T>)definition)];

    /// <summary>Configures the extensions and gives those that stay in force. A document cannot add any.</summary>
    public static IOfferExtension[] ApplyOfferExtensionRemoteData(IOfferExtension[] extensions, RemoteOfferExtensionData?[]? entries)
    {
        List<IOfferExtension> inForce = [];
        foreach (IOfferExtension extension in extensions)
        {
            // The match is on the exact runtime class name without its namespace. Of two entries
            // with the same type the first counts, and an extension without an entry stays in
            // force unchanged.
            RemoteOfferExtensionData? entry = entries?.FirstOrDefault(candidate => candidate?.type == extension.GetType().Name);
            if (entry is { isEnabled: false })
            {
                continue;
            }

            inForce.Add(extension);
            // The type test comes before the conversion, so an extension that takes no remote data
            // logs no error for its missing customData.
            if (entry != null
                && extension is IOfferRemoteExtension remote
                && TryConvertToDataObject(entry.customData, remote.CustomDataType, out ARemoteOfferExtensionCustomData? data))
            {
                remote.ApplyRemoteData(data);
            }
        }

        return [.. inForce];
    }

    public static bool TryConvertToDataObject(JObject? customData, Type dataType, out ARemoteOfferExtensionCustomData? data)
    {
        data = null;
        if (customData == null)
        {
            DebugLog.Error("Failed to deserialize custom data! it is null!");
            return false;
        }

        try
        {
            data = customData.ToObject(dataType) as ARemoteOfferExtensionCustomData;
        }
        catch (Exception exception)
        {
            DebugLog.Error(
                $"Failed to deserialize custom data\n{OutsideText.Quote(customData.ToString(Formatting.None))}\n as type " +
                $"{RemoteDefinitionUtility.NameOf(dataType)}\n{OutsideText.Shorten(exception.Message)}");
            return false;
        }

        // One refusal is enough for false, though data still holds the record then, so callers
        // must go by the return value.
        List<RemoteRefusal> refusals = data == null ? [] : RemoteRanges.Refuse(data, twin: null, out _);
        string name = RemoteDefinitionUtility.NameOf(dataType);
        refusals.ForEach(refusal => DebugLog.Error($"The custom data of {name} is refused: {refusal}."));
        return refusals.Count == 0;
    }
}
