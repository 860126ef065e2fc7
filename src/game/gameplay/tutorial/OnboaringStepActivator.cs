/*
 * Turns a contact with the player, the first frame or an outside call into one Event_OnActivation,
 * which OnboardingController listens for. Contacts and outside calls pass through TryActivateIt,
 * which needs a usable step, while the automatic start goes straight to ActivateIt.
 */
using Quenmoor.Objects.Player;

namespace Quenmoor.Game.Onboarding;

public delegate void Deleg_OnboardingStep(OnboardingStepInfo stepInfo);

/// <summary>Fires a tutorial step once: at the start, when the cat enters or leaves its trigger, or on a call.</summary>
public sealed class OnboaringStepActivator : Component
{
    [Authored] private bool _autoActivate;
    [Authored] private OnboardingStepActivationType _activationType;
    [Authored] private OnboardingStepInfo _stepInfo = null!;

    private bool _isActivated;

    public event Deleg_OnboardingStep? Event_OnActivation;

    public enum OnboardingStepActivationType { OnEnter, OnExit, ByScript }

    public OnboardingStepInfo StepInfo => _stepInfo;

    public void TryActivateIt()
    {
        if (_stepInfo.IsUsable)
        {
            ActivateIt();
        }
    }

    protected override void OnFirstFrame()
    {
        if (_autoActivate)
        {
            ActivateIt();
        }
    }

    protected override void OnContactEnter(Collider other) => HandleContact(other, OnboardingStepActivationType.OnEnter);

    protected override void OnContactExit(Collider other) => HandleContact(other, OnboardingStepActivationType.OnExit);

    private void HandleContact(Collider other, OnboardingStepActivationType contact)
    {
        // With ByScript neither contact matches, so the step waits for a call to TryActivateIt.
        if (_activationType == contact && other.Get<Player>() != null)
        {
            TryActivateIt();
        }
    }

    private void ActivateIt()
    {
        if (_isActivated)
        {
            return;
        }

        // Both flags change before the event, so a handler that calls back in cannot fire the step
        // again. _isActivated is needed as well, because another step may make this one usable
        // once more.
        _stepInfo.SetIsUsable(false);
        _isActivated = true;
        Event_OnActivation?.Invoke(_stepInfo);
    }
}
