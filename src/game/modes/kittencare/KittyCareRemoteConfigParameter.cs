using Korvel.RemoteConfig;
using Quenmoor.RemoteConfig;

namespace Quenmoor;

/// <summary>When the kitten is met and rescued, and whether its food is sold rather than given for a video.</summary>
public sealed class KittyCareRemoteConfigParameter : AStoredJsonParameter<KittyCareRemoteConfigParameter.KittyCareConfigData>
{
    public static KittyCareConfigData Current => Read<KittyCareRemoteConfigParameter>();

    public override KittyCareConfigData GetDefaultValue() =>
        new(isCareBundleBundleActive: false, kittyRescueLevel: 11, onboardingButtonLevel: 6);

    /// <summary>It is read through its constructor, so a member that the document omits is false or 0.</summary>
    public sealed class KittyCareConfigData(bool isCareBundleBundleActive, int kittyRescueLevel, int onboardingButtonLevel) : AConfigData
    {
        public bool IsCareBundleBundleActive = isCareBundleBundleActive;
        // 0 has a meaning of its own: the kitten is met at the first level load and rescued at the level after it.
        [RemoteRange(0)] public int KittyRescueLevel = kittyRescueLevel;
        [RemoteRange(0)] public int OnboardingButtonLevel = onboardingButtonLevel;
    }
}
