/*
 * Turns the config names of a segment into handlers and runs them one after another. A name goes
 * through ConfigTypeHelper to a ConfigType; CreateHandler then reads that type's value from
 * KorvelRemoteConfigManager and wraps it in a new config and handler. Names that are unknown or
 * have no usable value are logged and skipped, so the others still apply.
 */
using Korvel.FirebaseIntegration.UserSegmentation;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>Applies the configs that a segment lists, in its order, from their current remote values.</summary>
public sealed class ConfigProcessor
{
    /// <summary>Throws when the segment lists a config twice.</summary>
    public OrderedDictionary<ConfigType, IConfigHandler> GetConfigHandlers(UserSegmentationInfo? segment)
    {
        OrderedDictionary<ConfigType, IConfigHandler> handlers = [];
        if (segment?.Configs is not { Count: > 0 })
        {
            Log("No config types found in segmentation data");
            return handlers;
        }

        Log("Processing config types for segment:  " + segment.SegmentationId);
        foreach (string name in segment.Configs)
        {
            AddHandler(handlers, name);
        }

        return handlers;
    }

    public void ApplyConfigsForSegment(UserSegmentationInfo segment, Action<ConfigAppliedEventArgs>? onConfigApplied, bool isPended)
    {
        // The whole set is built before the first handler applies, so a duplicate that throws does
        // so before any setting has changed.
        foreach (IConfigHandler handler in GetConfigHandlers(segment).Values)
        {
            // Must come before ApplyConfig, because the handlers raise the event inside that call.
            handler.OnConfigApplied += onConfigApplied;
            handler.ApplyConfig(segment, isPended);
        }
    }

    private static void Log(string message) => KorvelLogger.Log("ConfigProcessor", message);

    private static void AddHandler(OrderedDictionary<ConfigType, IConfigHandler> handlers, string name)
    {
        if (!ConfigTypeHelper.TryGetConfigType(name, out ConfigType type))
        {
            Log("Invalid config type:  " + name);
            return;
        }

        Log($"Found config type in segmentation data:  {type} {name}");
        if (CreateHandler(type) is not { } handler)
        {
            Log("Failed to fetch config from remote");
            return;
        }

        handlers.Add(type, handler);
        Log($"Added config type handler:  {type}");
    }

    /// <summary>
    /// The type patterns double as null checks: a missing value, or a list with another element
    /// type, falls through to the last arm and gives null, which AddHandler reports.
    /// </summary>
    private static IConfigHandler? CreateHandler(ConfigType type) => type switch
    {
        ConfigType.DynamicCooldown when ValueOf<DynamicCooldownConfig>() is List<DynamicCooldownInfo?> infos =>
            new DynamicCooldownHandler(new DynamicCooldownConfig(infos)),
        ConfigType.DynamicAdSettings when ValueOf<DynamicAdSettingsConfig>() is List<DynamicAdSettingsInfo?> infos =>
            new DynamicAdSettingsHandler(new DynamicAdSettingsConfig(infos)),
        ConfigType.GracePeriod when ValueOf<GracePeriodConfig>() is List<GracePeriodInfo?> infos =>
            new GracePeriodHandler(new GracePeriodConfig(infos)),
        _ => null,
    };

    private static object? ValueOf<T>() where T : KorvelRemoteConfigParameter => KorvelRemoteConfigManager.GetValue(typeof(T));
}
