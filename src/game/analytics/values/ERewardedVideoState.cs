namespace Korvel.Tracking;

/// <summary>How far a rewarded video has come.</summary>
public enum ERewardedVideoState { Request, Success, Fail }
