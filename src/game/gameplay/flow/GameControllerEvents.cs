using Quenmoor.Core;

namespace Quenmoor.Game;

/// <summary>The moments of the level loop. A lone number is the player's level index.</summary>
public static class GameControllerEvents
{
    public static Action<int>? OnGameLevelSceneLoadingFinished;

    /// <summary>The last step after a normal level has loaded.</summary>
    public static Action<int>? OnPopUpTriggerPointReached;

    public static Action? OnCatDidTheFirstMove;

    /// <summary>Before the index advances.</summary>
    public static Action<int>? OnNormalLevelSuccess;

    public static Action<int>? OnNormalLevelFail;

    public static Action? OnNormalLevelLoadShowMenuButtons;

    public static Action? OnNormalLevelLoadHideMenuButtons;

    /// <summary>With the index of the fail screen's picture.</summary>
    public static Action<ELevelFailReason, int>? OnNormalLevelFailureDetected;

    /// <summary>With the index of the fail screen's picture.</summary>
    public static Action<ELevelFailReason, int>? OnChallengeLevelFailureDetected;
}
