/*
 * Moves the game between normal and challenge play by changing CurrentLevelController, to which
 * level starts and unloads are sent. Entering selects the challenge controller and starts its
 * level; finishing resets the challenge state and selects the normal controller again. A failure
 * keeps the challenge controller selected, so that either a revive or the final fail operations
 * can follow.
 */
using Quenmoor.ChallengeLevels;
using Quenmoor.Core;

namespace Quenmoor.Game;

// The hand-over between the normal level controller and that of the challenge mode.
public sealed partial class GameController
{
    public ChallengeLevelController ChallengeLevelController { get; private set; } = null!;

    public void SelectChallengeLevelController() => CurrentLevelController = ChallengeLevelController;

    public bool IsChallengeLevelController() => CurrentLevelController == ChallengeLevelController;

    public void FinishChallengeLevelMode()
    {
        ChallengeLevelController.ResetLevelRelatedVars();
        SelectNormalLevelController();
    }

    public void FinishChallengeLevelModeAndStartNextNormalLevel()
    {
        // The normal controller has to be selected first, because StartCurrentLevel goes to
        // whichever controller is current.
        FinishChallengeLevelMode();
        StartCurrentLevel();
    }

    public void DoChallengeLevelStartOperations()
    {
        SelectChallengeLevelController();
        StartCurrentLevel();
    }

    public void DoChallengeLevelSuccessfulReviveOperations()
    {
        // The failure cleared this flag, so a revive sets it again and then starts the same level
        // index instead of moving on.
        IsLevelRunningNormally = true;
        CurrentLevelController.StartLevel(ChallengeLevelController.GetCurrentLevelIndex());
    }

    public void DoChallengeLevelFailOperations()
    {
        FinishChallengeLevelMode();
        CurrentLevelController.UnloadCurrentLevelScene(false);
    }

    private void CreateChallengeLevelController() => ChallengeLevelController = new(Scenes.Find<ChallengeLevelsUIManager>());

    private void HandleChallengeLevelFailed(ELevelFailReason reason, int catLevelFailImageIndex)
    {
        // Traps that ask this flag stop failing the cat from here on.
        IsLevelRunningNormally = false;
        HideOnboardingMovingFinger();
        ChallengeLevelController.SetCatFailedInCurrentLevel(reason, catLevelFailImageIndex);
        PlayLoseFeedback();
    }
}
