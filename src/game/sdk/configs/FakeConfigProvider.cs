/*
 * Builds sample JSON, partly from anonymous objects and JObjects with handwritten keys, partly
 * from the real config classes and their attributes. Segment puts together one segment, Segments
 * wraps several in a root object, and Write turns the result into text. The GetFake methods also
 * log that text through Logged and return it, ready for a config's Parse. The segment ids tie the
 * documents together: a cooldown or ad settings row takes effect only for a segment with the same
 * seg_id.
 */
using Korvel.FirebaseIntegration.UserSegmentation;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>Writes sample remote documents, so that the SDK's parameters can be tried without remote config.</summary>
public static class FakeConfigProvider
{
    /// <summary>
    /// Shared by the sample segments. JArray.FromObject copies the elements, so a change to one
    /// segment's array does not reach another's.
    /// </summary>
    private static readonly string[] Organic = ["organic"];
    private static readonly int[] Campaigns = [1111, 22222];

    public static string GetFakeSegmentationConfig(UserSegmentationType type) =>
        Logged($"Returning fake segmentation config for {type}:\n", SegmentationOf(type));

    public static string GetNetworkSegmentation() => Segments(
        Segment("seg_network_1", UserSegmentationType.Network, groups: [1, 3]),
        Segment("seg_network_2", UserSegmentationType.Network, groups: [2]));

    public static string GetNetworkWithEcpmSegmentation() => Segments(
        Segment("seg_network_ecpm_1", UserSegmentationType.NetworkWithEcpm, (0.5, 1), [1, 2]),
        Segment("seg_network_ecpm_2", UserSegmentationType.NetworkWithEcpm, (1, 3.5)));

    public static string GetEcpmSegmentation() => Segments(
        Segment("seg_ecpm_1", UserSegmentationType.Ecpm, (1.5, 5)),
        Segment("seg_ecpm_2", UserSegmentationType.Ecpm, (5, 6), [3]));

    public static string GetCampaignSegmentation() => Segments(
        Segment("seg_camp_1", UserSegmentationType.Campaign, groups: [1, 3]),
        Segment("seg_camp_2", UserSegmentationType.Campaign, groups: [2]));

    public static string GetCampaignWithEcpmSegmentation() => Segments(
        Segment("seg_campaing_ecpm_1", UserSegmentationType.CampaignWithEcpm, (0.5, 1), [1, 2]),
        Segment("seg_network_ecpm_2", UserSegmentationType.CampaignWithEcpm, (1, 3.5)));

    public static string GetDefaultSegmentation() => Segments(Segment("seg_default", UserSegmentationType.Default));

    public static string GetFakeDynamicCooldownConfig()
    {
        // Two steps: 30 seconds from level 1 and 25 from level 10, where no interstitial may
        // follow a failed level.
        object[] schedule =
        [
            new { starting_level = 1, value = 30, active_on_fail = true },
            new { starting_level = 10, value = 25, active_on_fail = false },
        ];
        // A sample segment without a row here, such as seg_ecpm_2, gets an empty list from
        // GetCooldownEntriesForSegmentation and so keeps the schedule already in force.
        object[] cooldowns =
        [
            new { seg_id = "seg_network_1", entries = schedule },
            new { seg_id = "seg_network_2", entries = schedule },
            new { seg_id = "seg_ecpm_1", entries = schedule },
            new { seg_id = "seg_default", entries = new[] { new { starting_level = 1, value = 20, active_on_fail = true } } },
        ];
        return Logged("Generated Dynamic Cooldown JSON:\n", Write(new { cooldowns }));
    }

    public static string GetFakeDynamicAdSettingsConfig()
    {
        // Made from the real classes, so the keys follow their JsonProperty names and cannot drift
        // from what the reader expects.
        var info = new DynamicAdSettingsInfo
        {
            SegmentationId = "seg_default",
            AndroidAdSettings = PlatformSettings("android", hasExtras: true),
            IOSAdSettings = PlatformSettings("ios", hasExtras: false),
        };
        return Logged("Generated Dynamic Ad Settings JSON:\n", Write(new DynamicAdSettingsConfig([info])));
    }

    public static string GetFakeGracePeriodConfig()
    {
        object[] infos = [new { seg_id = "default_grace_period", is_enabled = true, new_user_value = 60, old_user_value = 30 }];
        return Logged("Generated fake grace period config json:\n", Write(new { grace_periods = infos }));
    }

    public static string GetFakeForceUpdateConfig() =>
        Logged("Generated Fake Update Config Values JSON... ", Write(new { hard = 5, soft = 8 }));

    /// <summary>
    /// Default and any type without an arm of its own give the single default segment, so an
    /// unexpected type does not throw.
    /// </summary>
    private static string SegmentationOf(UserSegmentationType type) => type switch
    {
        UserSegmentationType.Network => GetNetworkSegmentation(),
        UserSegmentationType.NetworkWithEcpm => GetNetworkWithEcpmSegmentation(),
        UserSegmentationType.Ecpm => GetEcpmSegmentation(),
        UserSegmentationType.Campaign => GetCampaignSegmentation(),
        UserSegmentationType.CampaignWithEcpm => GetCampaignWithEcpmSegmentation(),
        _ => GetDefaultSegmentation(),
    };

    /// <summary>
    /// Member names of anonymous objects are written as they stand, which is why they are in snake
    /// case: renaming one changes the document's key.
    /// </summary>
    private static string Write(object document) => JsonConvert.SerializeObject(document, Formatting.Indented);

    /// <summary>
    /// The heading goes to the log only; the returned text must stay plain JSON to be parsed.
    /// </summary>
    private static string Logged(string heading, string json)
    {
        KorvelLogger.Log("FakeConfigProvider", heading + json);
        return json;
    }

    /// <summary>
    /// The parameter's name becomes the root key of the document, so it can't be renamed freely.
    /// </summary>
    private static string Segments(params JObject[] segments) => Write(new { segments });

    /// <summary>
    /// A null argument leaves its keys out instead of writing nulls. Segment("seg_ecpm_2", Ecpm,
    /// (5, 6), [3]) gets min_ecpm 5, max_ecpm 6, ad_type banner and test_groups [3].
    /// </summary>
    private static JObject Segment(string id, UserSegmentationType type, (double Min, double Max)? ecpm = null, int[]? groups = null)
    {
        // The type is the enum name in lower case without separators, so NetworkWithEcpm becomes
        // networkwithecpm. Invariant casing gives the same text in every culture.
        var segment = new JObject { ["seg_id"] = id, ["seg_type"] = type.ToString().ToLowerInvariant() };
        if (type.TestsNetwork())
        {
            segment["networks"] = JArray.FromObject(Organic);
        }

        if (type.TestsCampaign())
        {
            segment["campaigns"] = JArray.FromObject(Campaigns);
        }

        // Unlike the two filters above, the range depends on the argument and not on the type, so
        // callers have to pass one for the types that test ecpm.
        if (ecpm is { } range)
        {
            segment["min_ecpm"] = range.Min;
            segment["max_ecpm"] = range.Max;
            segment["ad_type"] = "banner";
        }

        // The string becomes the array's one element. Segments built here therefore list only the
        // cooldown config, and ConfigProcessor creates no ad settings or grace period handler for
        // them.
        segment["configs"] = new JArray(ConfigTypeHelper.DynamicCooldownsInfoKey);
        if (groups != null)
        {
            segment["test_groups"] = JArray.FromObject(groups);
        }

        return segment;
    }

    private static PlatformBasedAdSettings PlatformSettings(string platform, bool hasExtras)
    {
        // Without extras the two flags are written as false, which switches the features off;
        // leaving them null would keep the current values. In the same way the empty Mrec and
        // AppOpen blocks switch those formats off, as Enabled defaults to false.
        return new PlatformBasedAdSettings
        {
            IsAmazonEnabled = hasExtras,
            IsTwoIntersEnabled = hasExtras,
            Banner = Units("banner"),
            Mrec = new AdTypeSettings(),
            Interstitial = Units("inter", secondId: $"{platform}_inter_max_2"),
            RewardedVideo = Units("rv"),
            AppOpen = new AdTypeSettings(),
        };

        // For android and inter this gives android_inter_max and android_inter_amazon. A null
        // second id is left out of the JSON by the class's null handling.
        AdTypeSettings Units(string format, string? secondId = null) => new()
        {
            Enabled = true,
            PlacementIdForMax = $"{platform}_{format}_max",
            SecondPlacementIdForMax = secondId,
            PlacementIdForAmazon = $"{platform}_{format}_amazon",
        };
    }
}
