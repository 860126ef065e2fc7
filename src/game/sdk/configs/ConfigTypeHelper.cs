/*
 * Maps the names in a segment's config list to ConfigType values. The cooldown and ad settings
 * names are also the JSON keys of the lists in their own documents, so changing one alters both
 * formats.
 */
namespace Korvel.FirebaseIntegration.Configs;

public enum ConfigType { DynamicCooldown = 0, DynamicAdSettings = 1, GracePeriod = 2 }

/// <summary>The names under which a segment lists its configs.</summary>
public static class ConfigTypeHelper
{
    public const string DynamicCooldownsInfoKey = "cooldowns";
    public const string DynamicAdSettingsInfoKey = "ad_settings";
    public const string GracePeriodInfoKey = "grace_periods";

    private static readonly Dictionary<string, ConfigType> ConfigTypeMap = new()
    {
        [DynamicCooldownsInfoKey] = ConfigType.DynamicCooldown,
        [DynamicAdSettingsInfoKey] = ConfigType.DynamicAdSettings,
        [GracePeriodInfoKey] = ConfigType.GracePeriod,
    };

    /// <summary>
    /// A null name is replaced because the dictionary throws on a null key. After a false result
    /// the out value is DynamicCooldown, the zero member, so callers must test the result first.
    /// </summary>
    public static bool TryGetConfigType(string? configName, out ConfigType configType) =>
        ConfigTypeMap.TryGetValue(configName ?? "", out configType);
}
