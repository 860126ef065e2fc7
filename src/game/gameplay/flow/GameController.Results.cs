/*
 * Leads from the end of a normal level to the next start. A win goes to the trail offer if a
 * preview trail exists, otherwise to the skin progress page; OnTrailClaimFinish goes on from the
 * offer by the choice stored at the win. A failure waits, unloads the level and shows the fail
 * menu. Retry and LeaveWonLevel both end in StartLevelAfterInterstitial, which starts the current
 * level directly or after an ad.
 */
using System.Collections;
using Korvel.Core;
using Quenmoor.Ads;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.SkinProgress;

namespace Quenmoor.Game;

// The ways from the end of one normal level to the start of the next.
public sealed partial class GameController
{
    private const float DebounceSeconds = 1;

    /// <summary>
    /// The two screens keep separate times, so a press on the fail screen does not block one on the
    /// success screen soon after.
    /// </summary>
    private double _lastFailScreenNextButtonPressTime;
    private double _lastSuccessScreenNextButtonPressTime;
    private RoutineHandle? _co_ShowGameOverMenu;

    // Chosen when the level is won, so that the bar shows a step exactly when one is counted.
    private bool _doesTrailOfferLeadToTheBar;

    public bool WasATrailOfferShownAfterWinningTheLastLevel { get; private set; }

    /// <summary>
    /// A win without an offer leaves the last answer in place, so read this together with
    /// WasATrailOfferShownAfterWinningTheLastLevel.
    /// </summary>
    public bool DidPlayerUnlockTheLastOfferedTrail { get; private set; }

    private static ICosmeticsSystem Cosmetics => SystemProvider.Get<ICosmeticsSystem>()!;

    private static LevelBasedInterstitialController Pacing => LevelBasedInterstitialController.Instance;

    public void LevelSkipCheatButtonClicked() => CurrentLevelController.SetCurrentLevelFinishedSuccessfully();

    /// <summary>
    /// The win is counted toward the box at once, when the bar will show it: after the trail's offer, if there is one, except during
    /// Halloween, when the offer leads on to the next level.
    /// </summary>
    public void NormalLevelSuccess_ContinueToTrailSkinPages()
    {
        WasATrailOfferShownAfterWinningTheLastLevel = Cosmetics.PreviewTrail != null;
        _doesTrailOfferLeadToTheBar = !HalloweenController.IsSystemActive;
        // A win without a trail is counted in any season. With a trail it is counted outside
        // Halloween, where the bar follows the offer, and not during Halloween, where the bar is
        // skipped.
        if (!WasATrailOfferShownAfterWinningTheLastLevel || _doesTrailOfferLeadToTheBar)
        {
            SkinProgressionSystem.Instance.CountWonLevel();
        }

        if (WasATrailOfferShownAfterWinningTheLastLevel)
        {
            UiManager.uiGroup_TrailClaim.Show();
            return;
        }

        ShowSkinProgressUIWithWonLevel();
    }

    /// <summary>Offers the mystery box without counting a level.</summary>
    public void ShowSkinUnlockPanelImmediately()
    {
        ShowSkinProgressUI();
        UiManager.uiGroup_SkinProgress.ShowSkinUnlockPanelImmediately();
        UiManager.uiGroup_SkinProgress.SetUpFullBarAndBox();
    }

    public IEnumerator Co_UnloadCurNormalLevelAndShowLevelFailMenu(float delay, int catLevelFailImageIndex)
    {
        yield return Wait.RealSeconds(delay);
        CurrentLevelController.UnloadCurrentLevelScene(false);
        UiManager.uiGroup_NormalLevelFail.Show();
        UiManager.uiGroup_NormalLevelFail.SetCatImage(catLevelFailImageIndex);
    }

    private static bool AcceptPress(ref double lastPressTime)
    {
        // Presses at 10.0, 10.6 and 11.1 seconds are accepted, refused and accepted: a refused
        // press does not move the stored time, so repeated tapping cannot lock the button.
        if (Time.RealElapsed - lastPressTime < DebounceSeconds)
        {
            return false;
        }

        lastPressTime = Time.RealElapsed;
        return true;
    }

    private void HandleNormalLevelFailed(ELevelFailReason reason, int catLevelFailImageIndex)
    {
        IsLevelRunningNormally = false;
        HideOnboardingMovingFinger();
        // A menu still waiting from an earlier failure is stopped, so the unload and the menu do
        // not run twice.
        _co_ShowGameOverMenu?.Stop();
        float delay = reason.GetDelayForFailReason();
        _co_ShowGameOverMenu = StartRoutine(Co_UnloadCurNormalLevelAndShowLevelFailMenu(delay, catLevelFailImageIndex));
        // The sound and vibration come at once, while the menu waits out the delay of the fail
        // reason.
        PlayLoseFeedback();
    }

    private void Retry()
    {
        if (AcceptPress(ref _lastFailScreenNextButtonPressTime))
        {
            StartLevelAfterInterstitial(AdsHelper.AdPlacement_Fail, Pacing.IsInterstitialAllowedAfterFail);
        }
    }

    private void OnTrailClaimFinish(bool isUnlocked)
    {
        DidPlayerUnlockTheLastOfferedTrail = isUnlocked;
        UiManager.uiGroup_TrailClaim.CloseNow();
        if (!_doesTrailOfferLeadToTheBar)
        {
            // Here the trail offer leads straight to the next level, without an interstitial in
            // between.
            LeaveWonLevel(allowsInterstitial: false);
            return;
        }

        ShowSkinProgressUIWithWonLevel();
    }

    private void ShowSkinProgressUIWithWonLevel()
    {
        ShowSkinProgressUI();
        SkinProgressionSystem.Instance.ShowWonLevel();
    }

    private void ShowSkinProgressUI()
    {
        UiManager.uiGroup_SkinProgress.Show();
        // The praise is left out for a level skipped by watching an ad. The flag must be read
        // before the next line clears it, and clearing it keeps the skip from marking a later win.
        UiManager.uiGroup_SkinProgress.SetGoodJobTextVisibility(!CurrentLevelController.WasSkippedByWatchingAd);
        CurrentLevelController.WasSkippedByWatchingAd = false;
    }

    private void HandleNextLevelRequest(ENextLevelRequestSource source)
    {
        if (AcceptPress(ref _lastSuccessScreenNextButtonPressTime))
        {
            // Coming from a skin unlock, the player goes on without an interstitial; other sources
            // may get one, subject to the cooldown.
            LeaveWonLevel(allowsInterstitial: source != ENextLevelRequestSource.SkinUnlockSuccess);
        }
    }

    private void LeaveWonLevel(bool allowsInterstitial)
    {
        KittyFoodState = EKittyFoodState.None;
        UIPreviewPlayerEvents.OnHidePreview?.Invoke();
        StartLevelAfterInterstitial(AdsHelper.AdPlacement_Success, allowsInterstitial);
    }

    private void StartLevelAfterInterstitial(string placement, bool allowsInterstitial)
    {
        // Either reason alone is enough to go without an ad: the caller's refusal or a running
        // cooldown.
        if (!allowsInterstitial || Pacing.IsInterstitialBlockedByCooldown)
        {
            StartCurrentLevel();
            return;
        }

        // Both callbacks start the level, so the player moves on whichever of them the ad ends
        // with.
        AdsHelper.ShowInterstitial(placement, StartCurrentLevel, _ => StartCurrentLevel(), false);
    }
}
