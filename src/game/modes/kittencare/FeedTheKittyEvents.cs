namespace Quenmoor.FeedTheKitty;

/// <summary>One feeding: how many bags are eaten, and whether a video paid for them.</summary>
public readonly record struct FeedingData(int FoodBagCount, bool IsRewarded);

/// <summary>One petting: the happiness it leads to, not clamped, and the seconds until the kitten can be petted again.</summary>
public readonly record struct PettingResult(float FinalHappiness, float DelayAfterPettingComplete);

/// <summary>What the kitten's pages, its room and the level loop tell each other.</summary>
public static class FeedTheKittyEvents
{
    public static Action? OnFeedingPanelShow;

    public static Action? OnFeedingPanelHide;

    public static Action<FeedingData>? OnFeedingStart;

    /// <summary>Raised by the eating animation.</summary>
    public static Action? OnFeedingEnd;

    public static Action? OnPetInputPress;

    public static Action? OnPetInputRelease;

    public static Action<PettingResult>? OnPettingComplete;

    /// <summary>From 0 to 1.</summary>
    public static Action<float>? OnUpdatePettingHeartFill;

    public static Action<string>? OnKittyNameSet;

    public static Action? OnKittyNamingPanelOpen;

    public static Action? OnKittyNamingPanelClose;

    /// <summary>Raised when the bar has filled, some time after the value did.</summary>
    public static Action? OnKittyHappinessFull;

    public static Action? OnFeedingOnboardingStart;

    public static Action? OnFeedingOnboardingEnd;
}
