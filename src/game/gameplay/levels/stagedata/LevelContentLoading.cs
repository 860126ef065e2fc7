/*
 * Turns a content's JSON into entries, and each entry into what is needed to place it: a template
 * reference and a pose. DeserializeData comes first, and TryGetAssetReference then resolves an
 * entry against the look-up list of the same content. Read is the shared JSON step, which level
 * objects also use for their custom data.
 */
using System.Diagnostics.CodeAnalysis;
using Korvel.Addressables;
using Newtonsoft.Json;

namespace Korvel.LevelContent;

/// <summary>Reads the entries of a content.</summary>
public static class LevelContentLoading
{
    /// <summary>
    /// Populating fills in declared defaults: an entry without "Parent" gets -1, and a "Scale" that
    /// gives only x as 2 becomes (2, 1, 1).
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new() { DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate };

    /// <summary>A text that is no list of entries is logged and gives none.</summary>
    public static LevelObjectData[] DeserializeData(LevelContentData data)
    {
        try
        {
            // Null items are dropped, so the entries after them move down by one index.
            return [.. Read<LevelObjectData?[]>(data.ContentJson).OfType<LevelObjectData>()];
        }
        catch (JsonException exception)
        {
            DebugLog.Error($"The contentJson of {data.Name} cannot be read: {exception.Message}", data);
            return [];
        }
    }

    public static bool TryGetAssetReference(
        LevelObjectData entry, LevelContentData data, [NotNullWhen(true)] out TemplateReference? reference)
    {
        // ElementAtOrDefault gives null for a negative or too large index, so this one test covers
        // a bad index, an empty slot and an invalid key.
        if (data.AssetLookUp.ElementAtOrDefault(entry.Lookup) is not { IsRuntimeKeyValid: true } listed)
        {
            DebugLog.Error($"No Asset Reference with Lookup Id {entry.Lookup} found in {data.Name}!", data);
            reference = null;
            return false;
        }

        reference = listed as TemplateReference ?? new TemplateReference(listed.AssetGuid);
        return true;
    }

    public static InstantiationData ToInstantiationData(LevelObjectData entry) =>
        InstantiationData.Local(entry.WorldPosition.ToVector3(), entry.LocalRotation.ToEulerAngles(), entry.LocalScale.ToVector3());

    /// <summary>Absent members take their declared defaults.</summary>
    [return: NotNull]
    internal static T Read<T>(string? json) =>
        JsonConvert.DeserializeObject<T>(json ?? "", Settings) ?? throw new JsonException("The text holds nothing.");
}
