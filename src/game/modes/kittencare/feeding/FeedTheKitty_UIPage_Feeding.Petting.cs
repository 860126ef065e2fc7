/*
 * Shows a petting on the page, driven by static events: a press starts the stream of hearts, a
 * release stops it, and a completed petting plays the bursts and sends the happiness bar to its
 * final value. It also runs the petting tutorial, whose hint asks for a petting until the first
 * completed one is saved. A meal blocks the input, and so does a completed petting until the bar
 * has arrived or is abandoned.
 */
using Quenmoor.Persistence;

namespace Quenmoor.FeedTheKitty;

// The hearts of a petting, and the tutorial that asks for the first one.
public sealed partial class FeedTheKitty_UIPage_Feeding
{
    [Authored] private SceneObject pettingHeartGo = null!;
    [Authored] private Image pettingHeartFillImage = null!;
    [Authored] private ParticleEmitter attractorHeartsParticle = null!;
    [Authored] private ParticleEmitter pettingCompleteHeartParticle = null!;
    [Authored] private ParticleEmitter pettingCompleteBurstParticle = null!;
    [Authored] private SceneObject petMeTextGo = null!;
    [Authored] private SceneObject pettingHandGo = null!;

    private bool _isPettingCompletionInProgress;
    private bool _isPettingTutorialInProgress;

    private bool IsBusy => _isKittyInEatingProgress || _isPettingCompletionInProgress;

    /// <summary>
    /// Does nothing before the feeding tutorial is done or after the petting one is, so Show can
    /// call it on each opening.
    /// </summary>
    private void TryStartPettingTutorial()
    {
        if (Database.FlowState == EFeedTheKittyFlowState.FeedingTutorialDone && !SaveGameSystem.Data.isKittyPettingOnboardingComplete)
        {
            _isPettingTutorialInProgress = true;
            ShowPettingHint(true);
        }
    }

    private void FinishPettingTutorial()
    {
        _isPettingTutorialInProgress = false;
        ShowPettingHint(false);
        SaveGameSystem.Data.isKittyPettingOnboardingComplete = true;
        SaveGameSystem.Save();

        // The main page may have added the badge again since this page opened.
        KittenCare.ClearPettingOnboardingNotifier();
    }

    private void ShowPettingHint(bool isShown)
    {
        pettingHandGo.SetActive(isShown);
        petMeTextGo.SetActive(isShown);
    }

    private void SetPettingHeartFill(float fill) => pettingHeartFillImage.FillAmount = fill;

    private void HandlePetInputPress()
    {
        if (IsBusy)
        {
            return;
        }

        attractorHeartsParticle.Play();
        pettingHeartGo.SetActive(true);
        ShowPettingHint(false);
    }

    private void HandlePetInputRelease()
    {
        if (IsBusy)
        {
            return;
        }

        // The press hid the hint; a release before the petting was complete brings it back while
        // the tutorial runs.
        ShowPettingHint(_isPettingTutorialInProgress);
        attractorHeartsParticle.Stop();
        attractorHeartsParticle.Clear();
        pettingHeartGo.SetActive(false);
    }

    private void HandlePettingComplete(PettingResult result)
    {
        // Checks the meal alone, not IsBusy: a petting completed while the bar still moves is
        // accepted, and StartHappinessBar replaces the earlier run.
        if (_isKittyInEatingProgress)
        {
            return;
        }

        if (_isPettingTutorialInProgress)
        {
            FinishPettingTutorial();
        }

        attractorHeartsParticle.Stop();
        pettingHeartGo.SetActive(false);
        pettingCompleteHeartParticle.Play();
        pettingCompleteBurstParticle.Play();
        // From here a release returns early, so it does not clear the hearts still in flight.
        _isPettingCompletionInProgress = true;
        StartHappinessBar(result.FinalHappiness, result.DelayAfterPettingComplete, initialWait: 0);
        if (_shouldShowTutorialAfterFeeding)
        {
            _shouldShowTutorialAfterFeeding = false;
            _go_TxtComeBack.SetActive(true);
        }

        SetButtons();
    }
}
