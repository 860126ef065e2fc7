using Korvel.RemoteConfig;
using Quenmoor.RemoteConfig;

namespace Quenmoor.CrossPromotion;

/// <summary>Whether another game is promoted, and from which level.</summary>
public sealed class CrossPromotionRemoteConfigParameter
    : ATestGroupParameter<AllTGsCrossPromotionConfigData, CrossPromotionRemoteConfigData>
{
    public const int DefaultCrossPromotionLevel = 3;

    public static CrossPromotionRemoteConfigData Current => Read<CrossPromotionRemoteConfigParameter>().SelectedEntry();
}

/// <summary>One test group's promotion; the level is a number, not an index.</summary>
public sealed record CrossPromotionRemoteConfigData(bool IsFeatureEnabled, [property: RemoteRange(1)] int CrossPromotionLevel);

/// <summary>The remote document of the promotion.</summary>
public sealed class AllTGsCrossPromotionConfigData : ATestGroupConfigData<CrossPromotionRemoteConfigData>
{
    protected override CrossPromotionRemoteConfigData CreateBuiltInEntry() =>
        new(IsFeatureEnabled: true, CrossPromotionRemoteConfigParameter.DefaultCrossPromotionLevel);
}
