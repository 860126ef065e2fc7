/*
 * Keeps the times that interstitial pacing is measured from, and writes the cooldown for the
 * current level into the active test group's settings. The schedule comes in through
 * SetDynamicCooldownEntries and takes effect when ApplyDynamicCooldownForLevel is called.
 */
using Korvel.FirebaseIntegration.Configs;
using Korvel.FirebaseIntegration.UserSegmentation;

namespace Korvel;

// The clocks of interstitial pacing, in real seconds since the start, and the cooldown schedule by level.
public sealed partial class KorvelSDKBehaviour
{
    internal static double lastInterstitialShowTime;
    internal static double gracePeriodStartedAt;

    private DynamicCooldownEntry? _lastAppliedCooldownEntry;
    private UserSegmentationType _userSegmentationTypeForDynamicCooldown = UserSegmentationType.Default;
    private bool _isPendingConfigForDynamicCooldown;

    public List<DynamicCooldownEntry> AllDynamicCooldownEntries { get; private set; } = [];

    /// <summary>Starts the interstitials' grace period, which otherwise counts from the start of the application.</summary>
    public static void NotifyGameStarted()
    {
        // Zero means not started, so the first call wins: after a call at 12.5 s, another at 40 s
        // leaves 12.5.
        if (gracePeriodStartedAt == 0)
        {
            gracePeriodStartedAt = Time.RealElapsed;
        }
    }

    /// <summary>
    /// Null becomes an empty list, so readers need no null check. The list is kept, not copied.
    /// </summary>
    public void SetDynamicCooldownEntries(List<DynamicCooldownEntry>? entries) => AllDynamicCooldownEntries = entries ?? [];

    public void ResetInterstitialTime() => lastInterstitialShowTime = Time.RealElapsed;

    public void ApplyDynamicCooldownForLevel(int levelId)
    {
        if (levelId <= 0)
        {
            return;
        }

        // Without a matching entry the settings stay as they are, including a cooldown applied for
        // an earlier level.
        if (GetCooldownEntryForLevel(levelId) is not { } entry)
        {
            Log($"No remote cooldown applied for level={levelId}");
            return;
        }

        KorvelJusttrackTestGroupSettings group = ActiveTestGroupSettings;
        group.interstitialCooldown = entry.Value;
        // ActiveOnFail true gives false here, false gives true, and null keeps the present
        // setting.
        group.shouldIgnoreInterstitialOnLevelFailure = !entry.ActiveOnFail ?? group.shouldIgnoreInterstitialOnLevelFailure;
        Log(FormattableString.Invariant($"Applied cooldown={entry.Value} ")
            + $"(startingLevel={entry.StartingLevel}, activeOnFail={entry.ActiveOnFail}) for level={levelId}");
        // The settings are written on each call, but the event is sent on a change: an entry that
        // starts at level 5 and also covers 6 and 7 is reported once.
        if (HasCooldownEntryChanged(entry))
        {
            _lastAppliedCooldownEntry = entry;
            KorvelJustTrackManager.Instance?.LogCooldownSetEvent(
                group.interstitialCooldown, levelId, _userSegmentationTypeForDynamicCooldown, _isPendingConfigForDynamicCooldown);
        }
    }

    /// <summary>The valid entry that started last; of two that start together, the later in the list.</summary>
    public DynamicCooldownEntry? GetCooldownEntryForLevel(int currentLevel) =>
        DynamicCooldownUtility.FindEntryForLevel(DynamicCooldownUtility.OrderValidEntries(AllDynamicCooldownEntries), currentLevel);

    /// <summary>
    /// The first entry counts as changed. ActiveOnFail is not compared.
    /// </summary>
    public bool HasCooldownEntryChanged(DynamicCooldownEntry entry) =>
        _lastAppliedCooldownEntry is not { } last || last.Value != entry.Value || last.StartingLevel != entry.StartingLevel;

    private void EndGracePeriod()
    {
        Log("Interstitial Show Success: disable grace period for session");
        ActiveTestGroupSettings.isGracePeriodEnabled = false;
    }
}
