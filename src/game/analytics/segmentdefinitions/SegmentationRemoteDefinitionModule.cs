/*
 * Overrides the definitions that RemoteDefinitionUtility lists with remote records, in up to two
 * passes over the same Apply loop. If Firebase and the segments are both ready at activation, one
 * fetched pass runs and nothing is subscribed. Otherwise the copies saved by an earlier run are
 * applied first, and the two bridge events later trigger the fetched pass. Each record that can be
 * read is also stored under its plain key, which feeds the saved pass of the next start.
 */
using Korvel.Core;
using Korvel.RemoteConfig;

namespace Korvel.RemoteDefinitions;

/// <summary>Gives each segment-keyed definition its segment's document, once Firebase is ready and the segments are known.</summary>
[Obsolete("Patch an ARemoteDefinition with an experience instead.")]
[ModuleDependency(typeof(DatabaseModule), typeof(DefinitionModule))]
public sealed class SegmentationRemoteDefinitionModule : AModule
{
    /// <summary>
    /// Part of the remote key, so it must match how the segment documents are named: with "_", key
    /// "shop" and segment "b" give "shop_b".
    /// </summary>
    [Authored] private string segmentationIdSeparator = "_";

    public override bool IsSetupValid => !string.IsNullOrWhiteSpace(segmentationIdSeparator);

    private static bool IsFirebaseReady => RemoteDefinitionBridge.Instance.GetIsKorvelFirebaseManagerInitialized();

    private static bool AreSegmentsFound => SegmentationBridge.Instance.IsActiveSegmentsFound;

    public string GetCombinedSegmentationRemoteConfigKey(string defaultKey, string segmentationId) =>
        defaultKey + segmentationIdSeparator + segmentationId;

    protected override Task<bool> ActivateModule()
    {
        if (!RemoteDefinitionBridge.Instance.IsCorrectlyInitialized || !SegmentationBridge.Instance.IsCorrectlyInitialized)
        {
            return Task.FromResult(false);
        }

        if (IsFirebaseReady && AreSegmentsFound)
        {
            ApplyFromFirebaseIf(true);
            return Task.FromResult(true);
        }

        Apply("saved", definition => StoredSettings.GetString(definition.DefaultRemoteConfigKey));
        // Each handler tests the other condition, so whichever event comes second starts the
        // fetched pass, and later events run it again.
        RemoteDefinitionBridge.OnRemoteConfigsFetched += () => ApplyFromFirebaseIf(AreSegmentsFound);
        SegmentationBridge.OnActiveSegmentsFound += () => ApplyFromFirebaseIf(IsFirebaseReady);
        return Task.FromResult(true);
    }

    private void ApplyFromFirebaseIf(bool isReady)
    {
        if (isReady)
        {
            Apply("fetched", definition => RemoteDefinitionBridge.Instance.GetRemoteStringValue(RemoteKeyOf(definition)));
        }
    }

    /// <summary>
    /// Without a segment that lists the config, the definition falls back to the document under its
    /// plain key.
    /// </summary>
    private string RemoteKeyOf(ISegmentationRemoteDefinition definition) =>
        SegmentationBridge.Instance.TryGetFirstSegmentationIdWithConfig(definition.SegmentationConfigName, out string id)
            ? GetCombinedSegmentationRemoteConfigKey(definition.DefaultRemoteConfigKey, id)
            : definition.DefaultRemoteConfigKey;

    private void Apply(string source, Func<ISegmentationRemoteDefinition, string> textOf)
    {
        foreach (var (definition, name) in RemoteDefinitionUtility.DefinitionsOf<ISegmentationRemoteDefinition>())
        {
            // The copy goes under the plain key, since the next start needs it before it knows its segments.
            string key = definition.DefaultRemoteConfigKey;
            string text = string.IsNullOrEmpty(key) ? "" : textOf(definition);
            if (RemoteDefinitionUtility.TryRead(key, text, definition.RemoteDataType, null, out AConfigData? record))
            {
                // The log line below reads the stored copy back, so KeepRemoteData has to run
                // before it.
                definition.OverrideRemoteData(record);
                RemoteDefinitionUtility.KeepRemoteData(record, key);
                LOG.Info("Overriding {0} with {1} remote data:\n{2}", name, source, StoredSettings.GetString(key));
            }
        }

        StoredSettings.Flush();
    }
}
