namespace Quenmoor.Rewards;

public enum ERewardType { None, Item, Skin, Trail, NoAds }

/// <summary>Questions about a kind of reward.</summary>
public static class RewardTypeExtensions
{
    public static bool IsCosmetic(this ERewardType type) => type is ERewardType.Skin or ERewardType.Trail;
}
