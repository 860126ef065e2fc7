/*
 * Leads from the user's attribution to segments and their configs, and then starts the ads.
 * DidFetchUserAttributionData builds the criteria, and the segmentation manager answers through
 * DidDetectSegmentationConfig, which applies the active segments and keeps those that still need
 * an eCPM. The latter wait in _pendingSegments until HandleFirstAdImpression calls
 * HandlePendingConfigs. Settings choose the system: V1 applies configs on this path, while V2 runs
 * SegmentationInitializer after it.
 */
using Korvel.FirebaseIntegration.Configs;
using Korvel.FirebaseIntegration.UserSegmentation;
using Korvel.Monetization.Ads;
using Korvel.Segmentation;

namespace Korvel;

// From the user's attribution to the segments, their configs and the start of the ads.
public sealed partial class KorvelSDKBehaviour
{
    /// <summary>
    /// Revenue is per impression and eCPM per thousand: 0.004 becomes 4.
    /// </summary>
    private const int REVENUE_TO_ECPM_MULTIPLIER = 1000;

    /// <summary>After the active segments' configs were applied; the list may be empty.</summary>
    public static Action<List<UserSegmentationInfo>>? OnActiveUserSegmentsFound;

    /// <summary>True whenever a segment's cooldown schedule was applied; false when the user has no segment.</summary>
    public static Action<bool>? OnCooldownProcessingCompleted;

    public static Action<int?>? OnUserAttributionCampaignIdFound;

    /// <summary>Once a run; true when the user groups were evaluated.</summary>
    public static Action<bool>? OnSegmentationCompleted;

    private List<UserSegmentationInfo>? _pendingSegments;
    private ConfigProcessor? _configProcessor;
    private UserSegmentationManager _userSegmentationManager = null!;
    /// <summary>
    /// Attribution data may come more than once. Each delivery is processed, but the flag lets
    /// RunSegmentationFlow run for the first one only.
    /// </summary>
    private bool _attributionsProcessed;

    public static IUserIdentity? UserIdentity { get; private set; }

    public static bool IsDebugFlowActive { get; set; }

    /// <summary>The segments of the last selection that found any.</summary>
    public List<UserSegmentationInfo>? ActiveSegments { get; private set; }

    /// <summary>Tests the segments that waited for this ad type's first paid impression, and applies those that match.</summary>
    internal void HandlePendingConfigs(AdEventInfo adInfo)
    {
        if (_pendingSegments is not { Count: > 0 })
        {
            Log("No pending segments found");
            return;
        }

        List<UserSegmentationInfo> applied = [];
        foreach (UserSegmentationInfo segment in _pendingSegments)
        {
            // The reference is text from the segment and is compared without regard to case, so
            // "interstitial" fits AdType.Interstitial; a null reference fits nothing.
            bool isOfThisType = adInfo.AdType.ToString().Equals(segment.AdTypeReference, StringComparison.OrdinalIgnoreCase);
            if (isOfThisType && TryApplyPendingSegment(segment, FirstEcpmOf(adInfo.AdType)))
            {
                applied.Add(segment);
            }
        }

        // Removed after the loop, because changing a list while foreach walks it throws. Segments
        // of other types, and those that did not match or failed, stay in the list.
        _pendingSegments.RemoveAll(applied.Contains);
    }

    private static void RunSegmentationFlow()
    {
        if (Settings.Instance.activeSegmentationType == ESegmentationType.V2)
        {
            InitializeSegmentation();
            return;
        }

        // Raised before the debug flag is cleared, so listeners can still see that this was a
        // debug run.
        OnSegmentationCompleted?.Invoke(false);
        IsDebugFlowActive = false;
    }

    private static void InitializeSegmentation() => new SegmentationInitializer().Initialize(() => OnSegmentationCompleted?.Invoke(true));

    /// <summary>
    /// Gives 0 while there is no AdManager.
    /// </summary>
    private float FirstEcpmOf(AdType adType) => (_adManager?.GetFirstAdRevenueForType(adType) ?? 0) * REVENUE_TO_ECPM_MULTIPLIER;

    private void DidFetchUserAttributionData(UserAttributionData? attributionData, UserSegmentationManager manager)
    {
        // Comes first because both of its branches set UserIdentity, which is then ready when the
        // segmentation flow starts.
        ProcessAttributionData(attributionData, manager);
        if (!_attributionsProcessed)
        {
            _attributionsProcessed = true;
            RunSegmentationFlow();
        }
    }

    private void ProcessAttributionData(UserAttributionData? attributionData, UserSegmentationManager manager)
    {
        if (attributionData == null)
        {
            // Without attribution there is nothing to select by, so listeners are released with
            // false and null, the identity is built from the test group alone, and the ads still
            // start.
            OnCooldownProcessingCompleted?.Invoke(false);
            OnUserAttributionCampaignIdFound?.Invoke(null);
            UserIdentity = UserIdentityFactory.Create(new UserSegmentationCriteria(ActiveTestGroupID, "", 0));
            InitializeAdProviders();
            return;
        }

        OnUserAttributionCampaignIdFound?.Invoke(attributionData.CampaignID);
        Firebase.LogJustTrackAttributionEvent(attributionData);
        Firebase.SetCrashlyticsExternalUserId(attributionData.UserID);
        Firebase.LogTestGroupIDEvent(ActiveTestGroupID);
        _adManager?.SetUserAttributionData(attributionData);
        string? network = attributionData.NetworkName?.ToLowerInvariant();
        var criteria = new UserSegmentationCriteria(ActiveTestGroupID, network, attributionData.CampaignID)
        {
            BannerEcpm = FirstEcpmOf(AdType.Banner),
            InterstitialEcpm = FirstEcpmOf(AdType.Interstitial),
            RewardedVideoEcpm = FirstEcpmOf(AdType.RewardedVideo),
        };
        // The ads are started by the callback on this path, not by this method.
        manager.GetActiveSegments(criteria, DidDetectSegmentationConfig);
        UserIdentity = UserIdentityFactory.Create(criteria);
    }

    private void DidDetectSegmentationConfig(
        IReadOnlyDictionary<string, UserSegmentationInfo> activeSegments, List<UserSegmentationInfo> pendingSegments)
    {
        try
        {
            if (Settings.Instance.activeSegmentationType == ESegmentationType.V1)
            {
                ApplySelection(_userSegmentationManager.GetDistinctSegmentsById(activeSegments), pendingSegments);
            }
            else
            {
                Log("Skipping processing segmentation config, disabled in settings!");
            }
        }
        catch (Exception exception)
        {
            // Caught here so that a faulty config cannot keep the ads from starting below.
            Log("Error while processing segmentation config: " + OutsideText.Shorten(exception.Message), AdLogType.Error);
        }

        InitializeAdProviders();
    }

    private void ApplySelection(List<UserSegmentationInfo> active, List<UserSegmentationInfo> pending)
    {
        if (active.Count > 0)
        {
            // Replaced only when something was found, so an empty selection keeps the earlier
            // segments.
            ActiveSegments = active;
            _configProcessor = new ConfigProcessor();
            foreach (UserSegmentationInfo segment in active)
            {
                _configProcessor.ApplyConfigsForSegment(segment, DidApplyConfigs, isPended: false);
            }
        }
        else
        {
            OnCooldownProcessingCompleted?.Invoke(false);
            Log("No valid segmentation based on criteria");
        }

        // An empty list leaves segments from an earlier selection waiting; a filled one replaces
        // them.
        if (pending.Count > 0)
        {
            Log($"{pending.Count} Pending segments require ECPM.");
            _pendingSegments = pending;
        }

        OnActiveUserSegmentsFound?.Invoke(active);
    }

    private bool TryApplyPendingSegment(UserSegmentationInfo segment, float ecpm)
    {
        Log($"Applying pending config:  {segment.SegmentationId} for {segment.AdTypeReference}");
        // False tells HandlePendingConfigs to keep the segment in the list.
        if (!segment.IsValid() || !segment.IsEcpmInRange(ecpm))
        {
            Log("Skipped pending config because the ecpm is not in the range: " + segment.SegmentationId);
            return false;
        }

        try
        {
            // No processor exists yet if the selection found pending segments but no active ones.
            _configProcessor ??= new ConfigProcessor();
            _configProcessor.ApplyConfigsForSegment(segment, DidApplyConfigs, isPended: true);
            return true;
        }
        catch (Exception exception)
        {
            // This runs inside the revenue callback, which a faulty remote document must not cut short.
            string message = OutsideText.Shorten(exception.Message);
            Log($"Error while applying pending segment {segment.SegmentationId}: {message}", AdLogType.Error);
            return false;
        }
    }

    private void DidApplyConfigs(ConfigAppliedEventArgs? args)
    {
        if (args == null)
        {
            return;
        }

        Log($"Applied config for:  {args.SegmentationInfo.SegmentationId} {args.ConfigType}");
        // The origin and segment type are stored before the event, so that a listener which
        // applies the cooldown at once has them right in LogCooldownSetEvent. Other config types
        // raise no event here.
        if (args.ConfigType == ConfigType.DynamicCooldown)
        {
            _isPendingConfigForDynamicCooldown = args.IsPended;
            _userSegmentationTypeForDynamicCooldown = args.SegmentationInfo.SegmentationType;
            OnCooldownProcessingCompleted?.Invoke(true);
        }
    }
}
