/*
 * Ends a challenge level and decides which screen, advertisement or rating request follows. A win
 * is recorded, moves the stored place to the next level and opens the success screen. A mishap
 * opens the revive screen, from which the player can retry, watch a video to go on, or give up.
 * EndLevelAsLost is where a loss is recorded, both for giving up and for a video that fails. The
 * paths out lead back to the library.
 */
using Korvel.Audio;
using Quenmoor.Ads;
using Quenmoor.Core;
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Quenmoor.ChallengeLevels;

// The ways out of a challenge level: winning, reviving and giving up.
public sealed partial class ChallengeLevelController
{
    private static LevelBasedInterstitialController Pacing => LevelBasedInterstitialController.Instance;

    /// <summary>
    /// A due rating popup holds the advertisement back, so that the player does not get both.
    /// </summary>
    private bool IsInterstitialDue =>
        !Pacing.IsInterstitialBlockedByCooldown && IsChallengeLevelsInterstitialActive && !_ratingController.ShouldShowRatingPopup();

    public void SetCurrentLevelFinishedSuccessfully()
    {
        Game.IsLevelRunningNormally = false;
        AudioManager.Instance.StopAllSfxLoops();
        // The player object may already be gone, in which case there is no movement to stop.
        Player.Instance.OrNull()?.PlayerMovement.SetIsMovementAllowed(false);
        Game.HalloweenController.TrackMissedPumpkins();
        Game.FinishChallengeLevelMode();
        UnloadCurrentLevelScene(false);
        // Must come before Advance, which moves the indexes that name the level just won.
        Database.SetLevelSucceeded(CurrentZoneIndex, CurrentLevelIndex, finishTimeInSeconds: 0);
        Advance();
        Screens.uiGroup_LevelSuccess.Show();
        Game.PlayWinFeedback();
    }

    public void SetCurrentLevelFailed(ELevelFailReason reason, int catLevelFailImageIndex) =>
        GameControllerEvents.OnChallengeLevelFailureDetected?.Invoke(reason, catLevelFailImageIndex);

    /// <summary>Opens the revive screen once the mishap has played. That screen's picture goes by the reason alone.</summary>
    public void SetCatFailedInCurrentLevel(ELevelFailReason failReason, int catLevelFailImageIndex)
    {
        CL_UIGroup_LevelRevive screen = Screens.uiGroup_Revive;
        bool isShocked = failReason == ELevelFailReason.Electrocuted;
        screen.SetCatImage(isShocked ? CL_UIGroup_LevelRevive.ShockedPicture : CL_UIGroup_LevelRevive.CagedPicture);
        // The picture is set at once, but the room is read when the delay is over. In the first
        // room there is no progress to keep, so the button offers a retry there and a revive in
        // later rooms.
        Game.CallAfterRealTime(failReason.GetDelayForFailReason(), () =>
        {
            screen.InitMode(CurrentRoomIndex == 0 ? CL_UIGroup_LevelRevive.ButtonType.Retry : CL_UIGroup_LevelRevive.ButtonType.Revive);
            screen.Show();
        });
    }

    private void Advance()
    {
        // With no next level the place stays on the level just won.
        if (Database.GetNextLevel(CurrentZoneIndex, CurrentLevelIndex) is (int zone, int level))
        {
            SetZoneAndLevel(zone, level);
        }
    }

    private void LeaveResultScreen()
    {
        Screens.uiGroup_LevelSuccess.CloseWithDefaultDelay();
        // Shown before the rating popup is tried, so that the popup comes up over the library.
        ShowLibrary();
        TryShowRatingPopup();
    }

    private void TryShowSuccessInterstitial()
    {
        if (IsInterstitialDue)
        {
            AdsHelper.ShowInterstitial(AdsHelper.AdPlacement_ChallengeLevelSuccsess);
        }
    }

    /// <summary>
    /// If the video fails, the level counts as lost.
    /// </summary>
    private void OfferRevive() => AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_ChallengeLevelRevive, Revive, _ => EndLevelAsLost());

    private void Revive()
    {
        Screens.uiGroup_Revive.CloseNow();
        Game.DoChallengeLevelSuccessfulReviveOperations();
    }

    /// <summary>
    /// Changes screens only and records nothing.
    /// </summary>
    private void LeaveReviveScreen()
    {
        Screens.uiGroup_Revive.CloseWithDefaultDelay();
        ShowLibrary();
    }

    private void GiveUp()
    {
        // Checked while the result screens are still to come. A loss needs Pacing's consent on top
        // of the conditions that a win has.
        if (IsInterstitialDue && Pacing.IsInterstitialAllowedAfterFail)
        {
            AdsHelper.ShowInterstitial(AdsHelper.AdPlacement_ChallengeLevelFail);
        }

        EndLevelAsLost();
        TryShowRatingPopup();
    }

    private void EndLevelAsLost()
    {
        Screens.uiGroup_Revive.CloseNow();
        // Recorded before the library is shown, so that the level's button there reflects the
        // loss.
        Database.SetLevelFailed(CurrentZoneIndex, CurrentLevelIndex);
        ShowLibrary();
        Game.DoChallengeLevelFailOperations();
    }

    private void TryShowRatingPopup()
    {
        if (_ratingController.ShouldShowRatingPopup())
        {
            Screens.uiGroup_RateChallenge.Show();
        }
    }
}
