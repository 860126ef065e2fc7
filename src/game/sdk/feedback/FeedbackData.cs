using System.Globalization;
using Plumfall.Services;
using Plumfall.Services.Device;

namespace Korvel.Runtime.FeedbackReport;

/// <summary>The player's category and message.</summary>
public sealed record FeedbackPayload(string header_field, string details_field);

/// <summary>A feedback report. The members' names and order are those of its JSON.</summary>
public sealed record FeedbackData(
    string game_name,
    string game_version,
    string game_build_version,
    string game_os_version,
    string no_ads_purchase,
    string current_level,
    string device_name,
    string sdk_test_group,
    string device_language,
    FeedbackPayload payload)
{
    private const int LongestFact = 256;

    public static FeedbackData Create(string header, string details, string hasNoAdsFlag, string testGroup, string levelNumber)
    {
        IDevice device = OutsideServices.Get<IDevice>();
        return new FeedbackData(
            game_name: Cut(Application.ProductName),
            game_version: Cut(Application.Version),
            game_build_version: "0",
            game_os_version: Cut(device.OperatingSystem),
            no_ads_purchase: hasNoAdsFlag,
            current_level: levelNumber,
            device_name: Cut(device.Model),
            sdk_test_group: testGroup,
            device_language: Cut(LanguageName()),
            payload: new FeedbackPayload(header, details));
    }

    private static string Cut(string text) => text.Length > LongestFact ? text[..LongestFact] : text;

    // A system without a language of its own gets the game's texts in English.
    private static string LanguageName() =>
        CultureInfo.CurrentUICulture.Name.Length == 0 ? "English" : CultureInfo.GetCultureInfo(Application.Language).EnglishName;
}
