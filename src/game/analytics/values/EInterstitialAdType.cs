namespace Korvel.Tracking;

/// <summary>The moment at which an interstitial is shown.</summary>
public enum EInterstitialAdType { None, LevelEnd, LevelStart, Retry }
