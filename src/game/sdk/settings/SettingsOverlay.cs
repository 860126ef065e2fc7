/*
 * Walks a JSON object and writes its values into a live settings object. Apply finds the member
 * for each entry by name, then goes down into a nested record, stores what Read converted, or logs
 * an error and moves on to the next entry. Read answers null for anything it refuses, so null
 * itself can't be assigned through the overlay.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvel;

/// <summary>Lays a tester's JSON over the settings asset, field by field. A faulty entry is logged and keeps the asset's value.</summary>
internal static class SettingsOverlay
{
    public const string Section = "sdk";

    public static void Apply(object target, JObject overrides, string path = Section)
    {
        Dictionary<string, ContentMember> members = ContentMember.AllOf(target.GetType());
        foreach (JProperty entry in overrides.Properties())
        {
            string place = $"{path}.{entry.Name}";
            if (!members.TryGetValue(entry.Name, out ContentMember? member))
            {
                DebugLog.Error($"The service setting {place} is ignored: there is no such setting.");
            }
            else if (entry.Value is JObject fields && IsRecord(member.Type) && member.Get(target) is { } record)
            {
                /// <summary>
                /// The nested object is changed, not replaced, so fields the JSON leaves out keep
                /// their values. An entry isBannerEnabled inside testGroup1Settings is reported as
                /// sdk.testGroup1Settings.isBannerEnabled.
                /// </summary>
                Apply(record, fields, place);
            }
            else if (Read(entry.Value, member.Type) is { } value)
            {
                member.Set(target, value);
            }
            else
            {
                // The value is left out of the message, as it may be a key.
                DebugLog.Error($"The service setting {place} is ignored: it is not a valid {member.Type.Name}.");
            }
        }
    }

    /// <summary>
    /// Strings and templates are classes too, but the JSON gives them as a single text, so they
    /// must go to Read and not be walked field by field.
    /// </summary>
    private static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && type != typeof(Template);

    private static object? Read(JToken token, Type type)
    {
        if (token is not JValue || IsRecord(type))
        {
            return null;
        }

        if (type == typeof(string) || type == typeof(Template))
        {
            // A JSON null turns into "", so it empties a string setting, whereas for a number or a
            // switch it is refused.
            string text = (string?)token ?? "";
            return type == typeof(string) ? text : Template.Find(text);
        }

        try
        {
            object? value = token.ToObject(type);
            // Conversion alone lets some bad values through: an undeclared enum number converts
            // without an exception, and 1e39 becomes infinity as a float. Both are refused here.
            return (value is Enum && !Enum.IsDefined(type, value)) || (value is float number && !float.IsFinite(number)) ? null : value;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or ArgumentException or OverflowException)
        {
            return null;
        }
    }
}
