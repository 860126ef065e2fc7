/*
 * Reads the Halloween window from stored settings, with unset times as the fallback.
 */
using Korvel.RemoteConfig;

namespace Quenmoor.RemoteConfig;

public sealed class HalloweenConfigData : ALiveEventConfigData;

/// <summary>The window of the Halloween event.</summary>
public sealed class HalloweenRemoteConfigParameter : ALiveEventParameter<HalloweenConfigData>
{
    public static HalloweenConfigData Current => Read<HalloweenRemoteConfigParameter>();

    /// <summary>
    /// Null makes GetValue skip its debug line.
    /// </summary>
    protected override string? DebugTag => null;
}
