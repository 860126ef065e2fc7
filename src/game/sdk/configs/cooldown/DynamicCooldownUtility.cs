namespace Korvel.FirebaseIntegration.Configs;

/// <summary>Looks levels up in a cooldown schedule.</summary>
public static class DynamicCooldownUtility
{
    /// <summary>The valid entries by starting level; equal ones keep their order.</summary>
    public static DynamicCooldownEntry[] OrderValidEntries(IEnumerable<DynamicCooldownEntry?> entries) =>
    [
        .. entries.OfType<DynamicCooldownEntry>()
            .Where(entry => entry.IsValid())
            .OrderBy(entry => entry.StartingLevel ?? DynamicCooldownEntry.FirstLevel),
    ];

    /// <summary>The last entry that has started by the level.</summary>
    public static DynamicCooldownEntry? FindEntryForLevel(IReadOnlyList<DynamicCooldownEntry> orderedCooldownEntries, int level)
    {
        for (int i = orderedCooldownEntries.Count - 1; i >= 0; i--)
        {
            if (orderedCooldownEntries[i].StartingLevel <= level)
            {
                return orderedCooldownEntries[i];
            }
        }

        return null;
    }

    /// <summary>In seconds; the test group's cooldown where the schedule has none.</summary>
    public static float GetDynamicCooldownForLevel(IReadOnlyList<DynamicCooldownEntry> orderedCooldownEntries, int level) =>
        FindEntryForLevel(orderedCooldownEntries, level)?.Value ?? KorvelSDKBehaviour.CurrentGroup.interstitialCooldown;

    public static float GetDynamicCooldownForLastRegisteredLevel(IReadOnlyList<DynamicCooldownEntry> orderedCooldownEntries) =>
        GetDynamicCooldownForLevel(orderedCooldownEntries, KorvelSDK.LastLevelStartIndexReceived);
}
