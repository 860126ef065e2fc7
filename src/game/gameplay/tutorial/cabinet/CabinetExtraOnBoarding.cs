/*
 * Prepares the lesson with staggered arrows and a cabinet held open, then waits for its step
 * activator to fire. That activation releases the cabinet, gives the guard a short stay at his
 * initial position and hides the arrows.
 */
using Quenmoor.Guards;
using Quenmoor.Pickups;

namespace Quenmoor.Game.Onboarding.Extra.Lvl4;

/// <summary>Teaches hiding: a cabinet stands open, with arrows to it, and the guard sets off only once the cat is inside.</summary>
public sealed class CabinetExtraOnBoarding : Component
{
    private const float GuardReleaseSeconds = 0.2f;

    [Authored] private OnboaringStepActivator _obStep = null!;
    [Authored] private Cabinet _cabinet = null!;
    [Authored] private Police _police = null!;
    [Authored] private List<BlinkingArrow> _blinkingArrows = [];
    [Authored] private float _blinkingArrowsDelayTimeBase = 0.5f;
    [Authored] private float _blinkingArrowsDelayTimeStep = 0.3f;

    protected override void OnCreated()
    {
        _obStep.Event_OnActivation += OnEnterCabinet;
        for (int i = 0; i < _blinkingArrows.Count; i++)
        {
            _blinkingArrows[i].AutoStart = true;
            // The default values give 0.5, 0.8 and 1.1 seconds for the first three arrows. This
            // has to happen at creation, because BlinkingArrow reads AutoStart and AutoStartDelay
            // in its first frame.
            _blinkingArrows[i].AutoStartDelay = _blinkingArrowsDelayTimeBase + (_blinkingArrowsDelayTimeStep * i);
        }
    }

    protected override void OnFirstFrame() => _cabinet.SetShouldKeepItOpen(true);

    protected override void OnDestroying() => _obStep.Event_OnActivation -= OnEnterCabinet;

    private void OnEnterCabinet(OnboardingStepInfo step)
    {
        _cabinet.SetShouldKeepItOpen(false);
        _police.SetStayingOnInitialPosTime(GuardReleaseSeconds);
        _blinkingArrows.ForEach(arrow => arrow.PlayAnim(BlinkingArrow.AnimType.Hide, 0));
    }
}
