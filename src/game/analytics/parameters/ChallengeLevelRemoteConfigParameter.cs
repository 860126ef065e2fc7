using Korvel.RemoteConfig;
namespace Quenmoor.RemoteConfig;

/// <summary>When challenge levels open, and whether they show interstitials.</summary>
public sealed class ChallengeLevelRemoteConfigParameter : ATestGroupParameter<AllTGsChallengeLevelConfigData, ChallengeLevelConfigData>
{
    public const int DefaultFeatureEnableLevel = 21;
    public const int DefaultEarlyAccessEnableLevel = 13;

    public static ChallengeLevelConfigData Current => Read<ChallengeLevelRemoteConfigParameter>().SelectedEntry();
}

// The remote documents spell it "Intersitial". An entry that omits a level reads 0, which is kept; a negative one is not.
public sealed record ChallengeLevelConfigData(
    bool IsFeatureEnabled,
    bool IsIntersitialEnabled,
    [property: RemoteRange(0)] int FeatureEnableLevel,
    bool IsEarlyAccessEnabled,
    [property: RemoteRange(0)] int EarlyAccessEnableLevel);

public sealed class AllTGsChallengeLevelConfigData : ATestGroupConfigData<ChallengeLevelConfigData>
{
    protected override ChallengeLevelConfigData CreateBuiltInEntry() => new(
        IsFeatureEnabled: true,
        IsIntersitialEnabled: true,
        ChallengeLevelRemoteConfigParameter.DefaultFeatureEnableLevel,
        IsEarlyAccessEnabled: true,
        ChallengeLevelRemoteConfigParameter.DefaultEarlyAccessEnableLevel);
}
