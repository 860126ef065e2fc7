/*
 * Finds the user groups and experiences that apply to a user and keeps them in static lists.
 * Evaluate reads the group definitions from the remote config, keeps the matching ones, sorts them
 * by priority and joins their experience ids. Later calls return the kept list and ignore the
 * identity they are given, until ClearCache allows a new evaluation.
 */
namespace Korvel.Segmentation;

/// <summary>Matches the user against the remote user groups once a run, and keeps the groups and experiences found.</summary>
public static class SegmentationEvaluator
{
    public const string DefinitionPrefix = "UserGroup_";

    private static List<string> _matchedExperienceIdsIds = [];
    private static List<string> _matchedUserGroupsIds = [];
    private static bool _isEvaluated;

    public static IReadOnlyList<string> MatchedUserGroupsIds => _matchedUserGroupsIds;

    /// <summary>In the order of their groups' priority; an id that several groups give is listed for each.</summary>
    public static IReadOnlyList<string> MatchedExperienceIds => _matchedExperienceIdsIds;

    public static IReadOnlyList<string> Evaluate(IUserIdentity? identity)
    {
        // A flag and not the list's length marks the work as done, so an empty result is kept as
        // well. That includes the empty result of a null identity.
        if (!_isEvaluated)
        {
            _matchedExperienceIdsIds = GetMatchedExperienceIds(GetMatchedGroups(identity, GetAllUserGroups()));
            LogMatchedExperiences();
            // Set last, so if reading or matching throws, the next call tries again.
            _isEvaluated = true;
        }

        return _matchedExperienceIdsIds;
    }

    public static void ClearCache()
    {
        _isEvaluated = false;
        // The lists are emptied in place, so a list that a caller got earlier from here loses its
        // ids too. Copy the ids to keep them longer.
        _matchedExperienceIdsIds.Clear();
        _matchedUserGroupsIds.Clear();
    }

    /// <summary>
    /// Each group gets its whole remote key, prefix included. Documents that could not be read were
    /// already left out by FirebaseUtility.
    /// </summary>
    internal static List<UserGroupDefinitionRuntime> GetAllUserGroups() =>
    [
        .. FirebaseUtility.ParseFirebaseConfigs<UserGroupDefinition>(DefinitionPrefix)
            .Select(entry => new UserGroupDefinitionRuntime(entry.Key, entry.Value)),
    ];

    private static List<UserGroupDefinitionRuntime> GetMatchedGroups(
        IUserIdentity? identity, List<UserGroupDefinitionRuntime> allUserGroups)
    {
        if (identity == null)
        {
            return [];
        }

        // The filter must come before the sort, as IsValidMatch drops groups without a payload and
        // the sort reads the payload unchecked. The sort is stable, so groups of equal priority
        // stay in the service's order.
        List<UserGroupDefinitionRuntime> matched =
            [.. allUserGroups.Where(group => IsValidMatch(identity, group)).OrderByDescending(group => group.Payload!.Priority)];
        _matchedUserGroupsIds = ExtractGroupIds(matched);
        return matched;
    }

    private static List<string> ExtractGroupIds(List<UserGroupDefinitionRuntime> matchedGroups) =>
        matchedGroups.ConvertAll(group => group.UserGroupId);

    /// <summary>
    /// Joins the lists in group order without removing repeats: a first group with a and b and a
    /// second with b give a, b, b. Missing lists and empty ids are skipped.
    /// </summary>
    private static List<string> GetMatchedExperienceIds(List<UserGroupDefinitionRuntime> matchedGroups) =>
        [.. matchedGroups.SelectMany(group => group.Payload?.ExperienceIds ?? []).Where(id => !string.IsNullOrEmpty(id))];

    /// <summary>
    /// An overriding mock user is matched by its assigned ids alone, though the group still needs a
    /// payload. A mock user without that flag goes through the criteria like the real one.
    /// </summary>
    private static bool IsValidMatch(IUserIdentity identity, UserGroupDefinitionRuntime userGroup) =>
        userGroup.Payload != null
        && (identity is MockUserIdentity { IsOverridingGroups: true } mock
            ? mock.AssignedGroupIds.Contains(userGroup.UserGroupId)
            : userGroup.Payload.IsMatch(identity));

    private static void LogMatchedExperiences()
    {
        string ids = string.Join(", ", _matchedExperienceIdsIds);
        DebugLog.Info($"[Korvel SDK] Segmentation evaluated. User assigned to {_matchedExperienceIdsIds.Count} experiences: [{ids}]");
    }
}
