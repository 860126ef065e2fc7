/*
 * Lets a schedule from the game replace the one that defaultValueGetter supplies. Both ways to
 * override pass through DynamicCooldownUtility.OrderValidEntries before the base class gets the
 * list.
 */
namespace Korvel.FirebaseIntegration.Configs;

/// <summary>A cooldown schedule that the game can put in the place of the SDK's.</summary>
public sealed class DynamicCooldownOverridableSetting(Func<IReadOnlyList<DynamicCooldownEntry>> defaultValueGetter)
    : AOverridableSetting<IReadOnlyList<DynamicCooldownEntry>>(defaultValueGetter)
{
    public override void OverrideSetting(IReadOnlyList<DynamicCooldownEntry?> entries) =>
        base.OverrideSetting(DynamicCooldownUtility.OrderValidEntries(entries));

    /// <summary>
    /// The entry keeps its default starting level of 1, so the one value holds from the first level
    /// on.
    /// </summary>
    public void OverrideWithFixedValue(float cooldown, bool activeOnFail) =>
        OverrideSetting([new DynamicCooldownEntry { Value = cooldown, ActiveOnFail = activeOnFail }]);

    protected override void LogOverride(IReadOnlyList<DynamicCooldownEntry> entries)
    {
        // Invariant formatting keeps the logged numbers the same in every culture.
        IEnumerable<string> lines = entries.Select(entry =>
            FormattableString.Invariant($"cooldown={entry.Value} (startingLevel={entry.StartingLevel}, activeOnFail={entry.ActiveOnFail}"));
        KorvelLogger.Log("KorvelSDK", string.Join('\n', lines.Prepend("Override dynamic cooldown settings:")));
    }
}
