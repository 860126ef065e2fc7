/*
 * Copies a segment's Android settings into two shared objects: the format switches go to
 * KorvelSDKBehaviour.CurrentGroup, the ad unit ids and the Amazon switch to Settings.Instance.
 * ApplyConfig settles the two global flags first, since they decide which setters ApplyFormats
 * hands to ApplyFormat. Absent flags, blocks and ids leave the present values alone. The event is
 * raised after all writes, so listeners see the finished state.
 */
using Korvel.FirebaseIntegration.UserSegmentation;
using Korvel.Monetization.Ads;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>Writes a segment's ad formats into the active test group's record, and its ad units into the settings.</summary>
public sealed class DynamicAdSettingsHandler(DynamicAdSettingsConfig config) : IConfigHandler
{
    public event Action<ConfigAppliedEventArgs>? OnConfigApplied;

    public void ApplyConfig(UserSegmentationInfo segment, bool isPended)
    {
        // An info can be valid through its iOS block alone. Without an Android block nothing is
        // written and no event is raised.
        if (config.GetAdSettingsForSegmentation(segment)?.AndroidAdSettings is not { } platform)
        {
            return;
        }

        KorvelJusttrackTestGroupSettings group = KorvelSDKBehaviour.CurrentGroup;
        Settings settings = Settings.Instance;
        group.isTwoAdsPlacementEnabled = platform.IsTwoIntersEnabled ?? group.isTwoAdsPlacementEnabled;
        settings.isAmazonEnabled = platform.IsAmazonEnabled ?? settings.isAmazonEnabled;
        // With Amazon off the provider is passed as null, and the lambdas in ApplyFormats then
        // drop the Amazon ids.
        ApplyFormats(platform, group, settings.maxSettings, settings.isAmazonEnabled ? settings.amazonSettings : null);
        OnConfigApplied?.Invoke(new ConfigAppliedEventArgs(segment, ConfigType.DynamicAdSettings, isPended));
    }

    private static void ApplyFormats(
        PlatformBasedAdSettings platform, KorvelJusttrackTestGroupSettings group, AdProviderSettings max, AdProviderSettings? amazon)
    {
        ApplyFormat(platform.Banner, ref group.isBannerEnabled, max.SetBannerPlacementID, id => amazon?.SetBannerPlacementID(id));
        ApplyFormat(
            platform.Interstitial,
            ref group.isInterstitialEnabled,
            max.SetInterstitialPlacementID,
            id => amazon?.SetInterstitialPlacementID(id),
            group.isTwoAdsPlacementEnabled ? max.SetInterstitialSecondPlacementID : null);
        ApplyFormat(
            platform.RewardedVideo,
            ref group.isRewardedVideoEnabled,
            max.SetRewardedVideoPlacementID,
            id => amazon?.SetRewardedVideoPlacementID(id));
        // These two formats get no Amazon setter, so an Amazon id in their blocks is ignored.
        ApplyFormat(platform.Mrec, ref group.isMRECEnabled, max.SetMrecPlacementID);
        ApplyFormat(platform.AppOpen, ref group.isAppOpenEnabled, max.SetAppOpenPlacementID);
    }

    /// <summary>
    /// The switch is passed by reference so that the group's own field changes, not a copy.
    /// </summary>
    private static void ApplyFormat(
        AdTypeSettings? block,
        ref bool isEnabled,
        Action<string> setMaxId,
        Action<string>? setAmazonId = null,
        Action<string>? setSecondId = null)
    {
        if (block == null)
        {
            return;
        }

        isEnabled = block.Enabled;
        // A format that is switched off keeps its stored ids, even if the block brings new ones.
        if (isEnabled)
        {
            WriteId(block.PlacementIdForMax, setMaxId);
            WriteId(block.SecondPlacementIdForMax, setSecondId);
            WriteId(block.PlacementIdForAmazon, setAmazonId);
        }
    }

    private static void WriteId(string? id, Action<string>? write)
    {
        if (!string.IsNullOrEmpty(id))
        {
            write?.Invoke(id);
        }
    }
}
