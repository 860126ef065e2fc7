/*
 * Ties the event's config type to its remote parameter, so that callers read the values through
 * one typed property.
 */
using Korvel.RemoteConfig;
using Quenmoor.RemoteConfig;

namespace Quenmoor.ChristmasSystem;

public sealed class ChristmasConfigData : ALiveEventConfigData;

/// <summary>The window of the Christmas event.</summary>
public sealed class ChristmasRemoteConfigParameter : ALiveEventParameter<ChristmasConfigData>
{
    public static ChristmasConfigData Current => Read<ChristmasRemoteConfigParameter>();
}
