using Korvel.RemoteConfig;
namespace Quenmoor.RemoteConfig;

/// <summary>How often cat food lies in a level, and whether renaming the kitten costs a video.</summary>
public sealed class FeedTheKittyRemoteConfigParameter : ATestGroupParameter<AllTGsFeedTheKittyConfigData, FeedTheKittyConfigData>
{
    public const int DefaultFoodInterval = 3;

    public static FeedTheKittyConfigData Current => Read<FeedTheKittyRemoteConfigParameter>().SelectedEntry();
}

public sealed record FeedTheKittyConfigData([property: RemoteRange(0)] int FoodInterval, bool isRenameRvButtonEnabled);

public sealed class AllTGsFeedTheKittyConfigData : ATestGroupConfigData<FeedTheKittyConfigData>
{
    protected override FeedTheKittyConfigData CreateBuiltInEntry() =>
        new(FeedTheKittyRemoteConfigParameter.DefaultFoodInterval, isRenameRvButtonEnabled: true);
}
