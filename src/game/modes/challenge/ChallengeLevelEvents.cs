namespace Quenmoor.ChallengeLevels;

/// <summary>What the challenge levels' rooms and screens tell their controller. Numbers are a zone's index, then a level's.</summary>
public static class ChallengeLevelEvents
{
    public static Action<CLRoom>? OnCatEnteredRoom;

    /// <summary>With the rooms in the order of play.</summary>
    public static Action<List<CLRoom>>? OnSceneLoaded;

    public static Action? OnCatStateReset;

    public static Action? OnReviveButtonClicked;

    public static Action? OnRetryButtonClicked;

    /// <summary>The player has left the success screen.</summary>
    public static Action? OnLevelSuccsess;

    /// <summary>The player has given up, or let the countdown run out.</summary>
    public static Action? OnLevelFail;

    public static Action<int, int>? OnLevelLoadRequested;

    /// <summary>With the error and its category.</summary>
    public static Action<string, string>? OnLevelUnlockRVFail;

    public static Action? OnEarlyAccessRequested;

    public static Action<int>? OnZoneUnlockedWithRV;

    public static Action? OnShowLibrary;

    public static Action? OnNewZoneUnlockedPopupDismissed;

    public static Action<int>? OnZoneRated;
}
