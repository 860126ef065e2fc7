using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvel.Segmentation;

/// <summary>Reads experience documents, and merges their patches into records.</summary>
public static class SegmentationUtility
{
    private const char PathSeparator = '/';

    private static readonly JsonSerializerSettings Replacing = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>Every remote document whose key has the prefix, under its full key. An unreadable one is logged and skipped.</summary>
    public static OrderedDictionary<string, T> ParseFirebaseConfigs<T>(string prefix) where T : class =>
        FirebaseUtility.ParseFirebaseConfigs<T>(prefix, message => SegmentationLogger.LOG.Error(message));

    /// <summary>A patched copy. A nested record or a list is replaced whole, and one bad field leaves the target as it is.</summary>
    [return: NotNullIfNotNull(nameof(targetData))]
    public static T? PopulateWithPayload<T>(T? targetData, SegmentationRemoteOverride? payload) where T : class
    {
        if (targetData == null || payload?.FieldOverrides == null)
        {
            return targetData;
        }

        try
        {
            JObject patch = [];
            payload.FieldOverrides.ForEach(field => AddField(patch, field));
            SegmentationLogger.LOG.Info("Generated JSON Overrides: \n{0}", patch);
            var copy = (T)JsonConvert.DeserializeObject(JsonConvert.SerializeObject(targetData), targetData.GetType(), Replacing)!;
            JsonConvert.PopulateObject(patch.ToString(), copy, Replacing);
            return copy;
        }
        catch (Exception exception)
        {
            SegmentationLogger.LOG.Error("JSON override failed: {0}", OutsideText.Shorten(exception.Message));
            return targetData;
        }
    }

    private static void AddField(JObject patch, FieldOverride? field)
    {
        if (field?.FieldName?.Split(PathSeparator, StringSplitOptions.RemoveEmptyEntries) is not [.. string[] parents, string name])
        {
            return;
        }

        JObject owner = patch;
        foreach (string parent in parents)
        {
            if (owner[parent] is not JObject child)
            {
                owner[parent] = child = [];
            }

            owner = child;
        }

        owner[name] = ReadValue(field.Value ?? "");
    }

    private static JToken ReadValue(string text)
    {
        try
        {
            // The strict reader decides what is JSON; the lenient one would take a text such as 007 for a number.
            System.Text.Json.JsonDocument.Parse(text).Dispose();
        }
        catch (System.Text.Json.JsonException)
        {
            return text;
        }

        return JToken.Load(new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None });
    }
}
