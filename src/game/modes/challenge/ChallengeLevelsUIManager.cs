/*
 * Gives the controller access to the mode's screens and menu button, and passes on zones opened by
 * a video. The controller reads the fields and wires up the buttons itself.
 */
using Quenmoor.Game;

namespace Quenmoor.ChallengeLevels;

/// <summary>Holds the challenge mode's screens and its button.</summary>
public sealed class ChallengeLevelsUIManager : Component
{
    [Authored] public CL_UIGroup_Library uiGroup_Library = null!;
    [Authored] public CL_UIGroup_LevelSuccess uiGroup_LevelSuccess = null!;
    [Authored] public CL_UIGroup_LevelRevive uiGroup_Revive = null!;
    [Authored] public ClUIGroupForeshadow uiGroup_Foreshadow = null!;
    [Authored] public ClUIGroupPlayChallengeLevel uiGroup_PlayChallengeLevel = null!;
    [Authored] public CL_UIGroup_RewardUnlocked uiGroup_RewardUnlocked = null!;
    [Authored] public CL_UIGroup_RateChallenge uiGroup_RateChallenge = null!;
    [Authored] public CLMenuButton challengeLevelsMenuButtonScript = null!;

    /// <summary>
    /// The controller is looked up when the event fires, so it need not exist yet when this
    /// component is created.
    /// </summary>
    protected override void OnCreated() =>
        ChallengeLevelEvents.OnZoneUnlockedWithRV += zone => GameController.Instance.ChallengeLevelController.UnlockZone(zone);
}
