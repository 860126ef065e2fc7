namespace Quenmoor.Events;

/// <summary>The moment at which the game shows an interstitial.</summary>
public enum EInterstitialAdType { None, LevelEnd }
