/*
 * Looks up the segment's grace period and copies its switch and one of its two lengths into the
 * current test group. A segment without a record gets a disabled one, so values of an earlier
 * segment are overwritten too. The event is raised last, so listeners that read the group find the
 * new values.
 */
using Korvel.FirebaseIntegration.UserSegmentation;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>Writes a segment's interstitial grace period into the active test group's record.</summary>
public sealed class GracePeriodHandler(GracePeriodConfig config) : IConfigHandler
{
    public event Action<ConfigAppliedEventArgs>? OnConfigApplied;

    public void ApplyConfig(UserSegmentationInfo segment, bool isPended)
    {
        GracePeriodInfo info = config.GetInfoForSegmentation(segment.SegmentationId);
        KorvelJusttrackTestGroupSettings group = KorvelSDKBehaviour.CurrentGroup;
        group.isGracePeriodEnabled = info.IsEnabled;
        // With 60 for new users and 20 for old ones, a new user gets 60.
        group.gracePeriodCooldown = StoredSettingsManager.IsNewUser ? info.NewUserValue : info.OldUserValue;
        KorvelLogger.Log(
            "GracePeriodHandler",
            FormattableString.Invariant($"Applied config - Enabled: {group.isGracePeriodEnabled}, Cooldown: {group.gracePeriodCooldown}"));
        OnConfigApplied?.Invoke(new ConfigAppliedEventArgs(segment, ConfigType.GracePeriod, isPended: false));
    }
}
