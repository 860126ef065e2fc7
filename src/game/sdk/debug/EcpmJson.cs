/*
 * Turns eCPM entries into editable JSON text and back. Write uses invariant formatting, because a
 * decimal comma would break the JSON. ParseEcpmData is lenient: an unknown ad type costs only its
 * own entry, and unreadable text gives an empty list.
 */
using Korvel.FirebaseIntegration;
using Korvel.Monetization.Ads;
using Korvel.Segmentation;
using Newtonsoft.Json;

namespace Korvel.Debugging;

/// <summary>A user's eCPM values as the JSON that a tester edits: ad type to number.</summary>
internal static class EcpmJson
{
    public static string Write(IEnumerable<AdTypeEcpmData> entries)
    {
        string lines = string.Join(
            ",\n", entries.Select(entry => FormattableString.Invariant($"  \"{entry.AdTypeReference}\": {entry.EcpmValue}")));
        // No entries give an empty object rather than a blank text, so the result can be parsed
        // again.
        return lines.Length == 0 ? "{\n}" : $"{{\n{lines}\n}}";
    }

    public static List<AdTypeEcpmData> ParseEcpmData(string text)
    {
        List<AdTypeEcpmData> entries = [];
        try
        {
            foreach ((string name, float value) in RemoteJson.Read<Dictionary<string, float>>(text) ?? [])
            {
                // TryParse also accepts numeric text such as "999", so IsDefined is needed to turn
                // away numbers that match no ad type.
                if (Enum.TryParse(name, ignoreCase: true, out AdType adType) && Enum.IsDefined(adType))
                {
                    entries.Add(new AdTypeEcpmData { AdTypeReference = adType, EcpmValue = value });
                }
                else
                {
                    DebugLog.Warning($"[Korvel SDK] Invalid AdType '{name}' in JSON. Skipping.");
                }
            }
        }
        catch (JsonException exception)
        {
            // The read fails before the loop adds anything, so the list returned below is empty.
            DebugLog.Error($"[Korvel SDK] Failed to parse ECPM JSON in Debugger: {exception.Message}");
        }

        return entries;
    }
}
