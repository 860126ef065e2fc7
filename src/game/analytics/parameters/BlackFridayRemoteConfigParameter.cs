using Korvel.RemoteConfig;

namespace Quenmoor.RemoteConfig;

public sealed class BlackFridayConfigData : ALiveEventConfigData;

/// <summary>The window of the Black Friday sale.</summary>
public sealed class BlackFridayRemoteConfigParameter : ALiveEventParameter<BlackFridayConfigData>
{
    public static BlackFridayConfigData Current => Read<BlackFridayRemoteConfigParameter>();
}
