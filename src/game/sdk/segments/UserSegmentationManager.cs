/*
 * Turns the remote segment list and one user's criteria into a map from config name to winning
 * segment and a list of segments that cannot be judged yet. GetActiveSegments lets Select put each
 * segment into the pending list, pass it to ClaimConfigs or drop it, and then hands both
 * collections to the callback. AddDebugSegments is a separate call that adds forced segments to a
 * map its caller supplies. The manager keeps only the config between calls, not the results.
 */
namespace Korvel.FirebaseIntegration.UserSegmentation;

/// <summary>Receives the segment chosen for each config name, and the segments that wait for a first impression.</summary>
public delegate void SegmentationDetected(IReadOnlyDictionary<string, UserSegmentationInfo> active, List<UserSegmentationInfo> pending);

/// <summary>Chooses, for each config name, the segment of the highest priority that matches the user.</summary>
public sealed class UserSegmentationManager
{
    /// <summary>
    /// Null when the parameters are null or hold no such config; Select then finds no segments.
    /// </summary>
    private readonly UserSegmentationConfig? _segmentationConfig;

    public UserSegmentationManager(IEnumerable<KorvelRemoteConfigParameter>? parameters)
    {
        Log("Getting segmentation config from remote");
        _segmentationConfig = parameters?.OfType<UserSegmentationConfig>().FirstOrDefault();
        if (_segmentationConfig != null)
        {
            Log("Got segmentation config from remote");
            object? current = KorvelRemoteConfigManager.GetValue(typeof(UserSegmentationConfig));
            // Replaces the parameter's own list with the manager's current value. A value of
            // another type becomes null, which Select treats as no config.
            _segmentationConfig.Segments = current as List<UserSegmentationInfo?>;
        }
    }

    public static bool IsValidSegment(UserSegmentationInfo segment, UserSegmentationCriteria criteria) =>
        IsValidSegmentationType(segment, criteria) && IsUserInTestGroup(segment, criteria.TestGroupID);

    public static bool IsValidSegmentationType(UserSegmentationInfo segment, UserSegmentationCriteria criteria)
    {
        UserSegmentationType type = segment.SegmentationType;
        float ecpm = criteria.GetECPMForAdType(segment.AdTypeReference);
        // A criterion that the type does not test counts as met, so a Default segment passes here
        // for any user. The range is checked first, so that a segment without an ad type is not
        // matched on the 0 that GetECPMForAdType returns for it.
        return (!type.TestsEcpm() || (segment.IsValidEcpmRange() && segment.IsEcpmInRange(ecpm)))
            && (!type.TestsNetwork() || segment.IsValidNetwork(criteria.NetworkName))
            && (!type.TestsCampaign() || segment.IsValidCampaignID(criteria.CampaignID));
    }

    public static bool IsUserInTestGroup(UserSegmentationInfo segment, int testGroupId) =>
        segment.TestGroups is not { Count: > 0 } || segment.TestGroups.Contains(testGroupId);

    /// <summary>Whatever its type, an eCPM segment waits only if it lists both the user's network and the user's campaign.</summary>
    public static bool RequiresPendingConfigHandling(UserSegmentationInfo segment, UserSegmentationCriteria criteria) =>
        segment.SegmentationType.TestsEcpm()
        && segment.IsValidNetwork(criteria.NetworkName)
        && segment.IsValidCampaignID(criteria.CampaignID)
        && IsUserInTestGroup(segment, criteria.TestGroupID)
        && segment.IsValidEcpmRange()
        && criteria.GetECPMForAdType(segment.AdTypeReference) == 0;

    /// <summary>
    /// Strict, so between equal priorities the segment already held stays, and the order in the
    /// document decides.
    /// </summary>
    public static bool IsHigherPriority(UserSegmentationInfo a, UserSegmentationInfo b) =>
        GetPriority(a.SegmentationType) < GetPriority(b.SegmentationType);

    /// <summary>The lower number wins.</summary>
    public static int GetPriority(UserSegmentationType type) => type switch
    {
        UserSegmentationType.CampaignWithEcpm => 1,
        UserSegmentationType.Campaign => 2,
        UserSegmentationType.NetworkWithEcpm => 3,
        UserSegmentationType.Network => 4,
        UserSegmentationType.Ecpm => 5,
        UserSegmentationType.Default => 6,
        _ => int.MaxValue,
    };

    /// <summary>A faulty segment ends the selection; the callback then gets what was found before it.</summary>
    public void GetActiveSegments(UserSegmentationCriteria criteria, SegmentationDetected? onSegmentationDetected)
    {
        Log("Getting active segment ...");
        // Keeps the order in which names were first claimed; a name taken over by a better segment
        // keeps its place.
        OrderedDictionary<string, UserSegmentationInfo> active = [];
        List<UserSegmentationInfo> pending = [];
        try
        {
            Select(criteria, active, pending);
            onSegmentationDetected?.Invoke(active, pending);
        }
        catch (Exception exception)
        {
            Log("Failed to get active segment: " + OutsideText.Shorten(exception.Message), AdLogType.Error);
            onSegmentationDetected?.Invoke(active, pending);
        }
    }

    /// <summary>
    /// A segment stands in the map once for each config it won: a and b held by S1 and c by S2 give
    /// S1, S2.
    /// </summary>
    public List<UserSegmentationInfo> GetDistinctSegmentsById(IReadOnlyDictionary<string, UserSegmentationInfo> active) =>
        [.. active.Values.DistinctBy(segment => segment.SegmentationId)];

    /// <summary>Gives the config names that are still free to the segments that a tester has forced.</summary>
    public bool AddDebugSegments(
        SegmentationDetected? callback, OrderedDictionary<string, UserSegmentationInfo> active, List<UserSegmentationInfo> pending)
    {
        string forcedIds = StoredSettingsManager.SegmentationDebuggingIDs;
        // The result tells whether the callback was reached. This exit and the one for an empty
        // map return false without calling it.
        if (Settings.Instance.activeSegmentationType != ESegmentationType.V1 || forcedIds.Length == 0)
        {
            return false;
        }

        Log("Forcing segments: " + forcedIds);
        foreach (string id in forcedIds.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            Force(id, active);
        }

        // Counts the caller's own entries too, so a map that was filled beforehand is reported
        // even if no forced id was found.
        if (active.Count == 0)
        {
            return false;
        }

        callback?.Invoke(active, pending);
        return true;
    }

    private static void Log(string message, AdLogType type = AdLogType.Debug) => KorvelLogger.Log("UserSegmentationManager", message, type);

    private static void ClaimConfigs(UserSegmentationInfo segment, OrderedDictionary<string, UserSegmentationInfo> active)
    {
        // A matching segment without the list throws, which ends the loop in Select;
        // GetActiveSegments catches it and reports what was claimed so far.
        foreach (string name in segment.Configs ?? throw new FormatException($"Segment {segment.SegmentationId} has no \"configs\"."))
        {
            // A name held by a Network segment (4) goes to a Campaign segment (2), and a second
            // Campaign segment then leaves it there.
            if (!active.TryGetValue(name, out UserSegmentationInfo? held) || IsHigherPriority(segment, held))
            {
                Log($"Found a valid segment with id:  {segment.SegmentationId} for {name}");
                active[name] = segment;
            }
        }
    }

    private void Select(
        UserSegmentationCriteria criteria, OrderedDictionary<string, UserSegmentationInfo> active, List<UserSegmentationInfo> pending)
    {
        if (_segmentationConfig?.Segments == null)
        {
            Log("No segmentations config found");
            return;
        }

        // OfType drops null entries, which the list may hold.
        foreach (UserSegmentationInfo segment in _segmentationConfig.Segments.OfType<UserSegmentationInfo>())
        {
            // Has to come before the match: an eCPM of 0 lies within a range that starts at 0, so
            // such a segment would otherwise claim its configs before the first impression.
            if (RequiresPendingConfigHandling(segment, criteria))
            {
                Log("Pending segmentation detected:  " + segment.SegmentationId);
                pending.Add(segment);
            }
            else if (IsValidSegment(segment, criteria))
            {
                ClaimConfigs(segment, active);
            }
        }
    }

    private void Force(string id, OrderedDictionary<string, UserSegmentationInfo> active)
    {
        // Takes the first segment with exactly this id and does not test it against the user's
        // criteria.
        if (_segmentationConfig?.Segments?.Find(segment => segment?.SegmentationId == id) is not { } forced)
        {
            Log($"Forced segment {id} not found in config, please enter correct SegmentID");
            return;
        }

        // A missing list counts as empty here. TryAdd leaves names already in the map alone, so a
        // forced segment displaces neither a matched one nor one forced earlier.
        foreach (string name in forced.Configs ?? [])
        {
            Log(active.TryAdd(name, forced)
                ? $"Force-applied segment {id} for {name}"
                : $"Skipping config {name} for forced segment {id} (already handled).");
        }
    }
}
