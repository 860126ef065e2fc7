/*
 * Writes crash report keys once two events have both happened, in either order: the experience ids
 * arriving on the signal bus, and Firebase becoming ready. Ids that come first are held in a field
 * until HandleFirebaseInitialized writes them; ids that come later are written at once. Initialize
 * must run before the ids are dispatched, because only then is the handler subscribed.
 */
using Korvel.Core;
using Korvel.Segmentation;

namespace Korvel.Firebase;

/// <summary>Marks the crash reports of players in two experiences, as soon as both Firebase and their ids are there.</summary>
public sealed class CrashlyticsSegmentationKeyService(ICrashlyticsKeyWriter keyWriter) : IDisposable
{
    public const string SegBldCampaignExperienceId = "seg_bld_campaign";
    public const string SegAdRoasExperienceId = "seg_ad_roas";

    private static readonly string[] MarkedIds = [SegBldCampaignExperienceId, SegAdRoasExperienceId];

    private readonly ICrashlyticsKeyWriter _keyWriter = keyWriter ?? throw new ArgumentNullException(nameof(keyWriter));
    private IReadOnlyList<string> _identifiedExperienceIds = [];
    private bool _isFirebaseInitialized;

    public void Initialize() => SignalBus<SegmentationExperiencesIdentifiedSignal>.Subscribe(HandleExperiencesIdentified);

    public void HandleFirebaseInitialized()
    {
        if (!_isFirebaseInitialized)
        {
            _isFirebaseInitialized = true;
            ApplyKeys(_identifiedExperienceIds);
        }
    }

    public void Dispose() => SignalBus<SegmentationExperiencesIdentifiedSignal>.Unsubscribe(HandleExperiencesIdentified);

    private void HandleExperiencesIdentified(SegmentationExperiencesIdentifiedSignal signal)
    {
        _identifiedExperienceIds = signal.ExperienceIds;
        if (_isFirebaseInitialized)
        {
            ApplyKeys(_identifiedExperienceIds);
        }
    }

    private void ApplyKeys(IReadOnlyList<string> ids)
    {
        // Intersect keeps only marked ids, each once: from "seg_ad_roas" and "other", a single key
        // is written, with "seg_ad_roas" as both name and value.
        foreach (string id in MarkedIds.Intersect(ids))
        {
            _keyWriter.SetCustomKey(id, id);
        }
    }
}
