/*
 * Looks up the segment's schedule in the config, passes it to KorvelSDKBehaviour and then raises
 * the event.
 */
using Korvel.FirebaseIntegration.UserSegmentation;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>Hands a segment's cooldown schedule to the SDK's root.</summary>
public sealed class DynamicCooldownHandler(DynamicCooldownConfig config) : IConfigHandler
{
    public event Action<ConfigAppliedEventArgs>? OnConfigApplied;

    public void ApplyConfig(UserSegmentationInfo segment, bool isPended)
    {
        List<DynamicCooldownEntry> entries = config.GetCooldownEntriesForSegmentation(segment);
        // An empty list means that the segment has no valid cooldown; the schedule in force stays
        // and no event is raised.
        if (entries.Count == 0)
        {
            return;
        }

        KorvelSDKBehaviour.Instance?.SetDynamicCooldownEntries(entries);
        OnConfigApplied?.Invoke(new ConfigAppliedEventArgs(segment, ConfigType.DynamicCooldown, isPended));
    }
}
