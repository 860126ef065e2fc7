/*
 * Subscribes to each listed activator at creation and, when one fires, swaps the previous step's
 * signs for the new step's and unlocks the steps that the new one names. _prevStepInfo carries the
 * state from one activation to the next. Apart from that, two UI events switch the whole canvas on
 * and off while this component is enabled.
 */
using Quenmoor.Events;

namespace Quenmoor.Game.Onboarding;

/// <summary>Runs a level's tutorial: whichever step fired last has its signs up.</summary>
public sealed class OnboardingController : Component
{
    [Authored] private List<OnboaringStepActivator> _steps = [];
    [Authored] private SceneObject? onboardingCanvasGo;

    private OnboardingStepInfo? _prevStepInfo;

    public void HandleShowOnboarding() => onboardingCanvasGo?.SetActive(true);

    public void HandleHideOnboarding() => onboardingCanvasGo?.SetActive(false);

    protected override void OnCreated() => _steps.ForEach(step => step.Event_OnActivation += OnActivationAnyStep);

    protected override void OnEnabled()
    {
        UIEvents.OnTutorialsHide += HandleHideOnboarding;
        UIEvents.OnTutorialsShow += HandleShowOnboarding;
    }

    protected override void OnDisabled()
    {
        UIEvents.OnTutorialsHide -= HandleHideOnboarding;
        UIEvents.OnTutorialsShow -= HandleShowOnboarding;
    }

    private void OnActivationAnyStep(OnboardingStepInfo step)
    {
        // The first activation has no previous step and hides nothing. Hiding comes before
        // showing, so a sign listed by both steps ends with IsShown true.
        foreach (InWorldUI_Item sign in _prevStepInfo.OrNull()?.ItemsToShow ?? [])
        {
            sign.Hide();
        }

        foreach (InWorldUI_Item sign in step.ItemsToShow)
        {
            sign.Show();
        }

        foreach (OnboardingStepInfo unlocked in step.StepsToMakeUsableToActivation)
        {
            unlocked.SetIsUsable(true);
        }

        _prevStepInfo = step;
    }
}
