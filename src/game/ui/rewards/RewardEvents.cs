namespace Quenmoor.Rewards;

/// <summary>Hands rewards to the features that keep them.</summary>
public static class RewardEvents
{
    public static Action<int>? OnPetFoodRewardGained;
}

/// <summary>What the reward screen announces.</summary>
public static class UIRewardScreenEvents
{
    public static Action? OnScreenClosed;
}
