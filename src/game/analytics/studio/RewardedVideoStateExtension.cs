namespace Quenmoor.Events;

public enum ERewardedVideoState { Request, Success, Fail }

/// <summary>The studio's texts for the states of a rewarded video.</summary>
public static class RewardedVideoStateExtension
{
    public static string TrackingName(this ERewardedVideoState state) => state.ToString();
}
