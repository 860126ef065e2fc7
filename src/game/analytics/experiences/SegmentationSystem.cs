/*
 * Runs the whole segmentation pass in one Initialize call. Documents found by key prefix go to the
 * strategy before it is asked to resolve the matched ids. Those ids are also announced on the
 * signal bus and tracked before any remote definition is changed, and OnSegmentationApplied is
 * raised only after the last override.
 */
using Korvel.Core;
using Korvel.RemoteDefinitions;
using Korvel.Tracking;

namespace Korvel.Segmentation;

/// <summary>Announces the player's experiences and patches the remote definitions that they name; a later one wins.</summary>
public sealed class SegmentationSystem(ISegmentationStrategy strategy) : ISystem
{
    private const string ExperiencePrefix = "UserExperience_";

    /// <summary>Raised also when the player has no experience.</summary>
    public event Action? OnSegmentationApplied;

    /// <summary>Works with the documents and ids of this moment; what arrives later waits for the next start.</summary>
    public void Initialize()
    {
        var documents = SegmentationUtility.ParseFirebaseConfigs<UserGroupExperience>(ExperiencePrefix);
        strategy.InjectRuntimeData([.. documents.Select(document => new UserExperienceRuntime(document.Key, document.Value))]);
        List<string> ids = [.. SegmentationEvaluator.MatchedExperienceIds];
        SignalBus<SegmentationExperiencesIdentifiedSignal>.Dispatch(new SegmentationExperiencesIdentifiedSignal(ids));
        TrackAssignments(ids);
        strategy.Resolve(ids).ForEach(OverrideConfigs);
        OnSegmentationApplied?.Invoke();
    }

    private static void TrackAssignments(List<string> ids)
    {
        foreach ((int index, string id) in ids.Index())
        {
            // The count falls as the index rises: with three ids, User_Group receives 3, 2 and
            // then 1, so the last id always gets 1.
            Track.CustomEvent(
                CoreEventIds.CORE00014,
                CoreEventNames.system_event,
                CoreEventFeatures.segmentation,
                CoreEventActions.assign_group,
                itemId: id,
                itemCount: CoreEventValues.User_Group(ids.Count - index));
        }
    }

    private static void OverrideConfigs(UserExperienceRuntime experience)
    {
        List<SegmentationRemoteOverride?> patches = experience.Payload?.ParameterOverrides ?? [];
        foreach ((IRemoteDefinition definition, _) in RemoteDefinitionUtility.DefinitionsOf<IRemoteDefinition>())
        {
            // Find takes the first patch with this key, so a second patch of the same name within
            // one experience has no effect. Null entries in the list are passed over.
            SegmentationRemoteOverride? patch = patches.Find(named => named?.Name == definition.RemoteConfigKey);
            if (patch != null && definition.ConfigData != null)
            {
                // When merging fails, PopulateWithPayload returns the current data, and
                // OverrideData is then called with that.
                definition.OverrideData(SegmentationUtility.PopulateWithPayload(definition.ConfigData, patch));
            }
        }
    }
}
