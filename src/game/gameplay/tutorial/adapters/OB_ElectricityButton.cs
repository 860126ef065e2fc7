using Quenmoor.Traps;

namespace Quenmoor.Game.Onboarding.Extra;

/// <summary>Fires a tutorial step when a bullet switches an electricity button.</summary>
public sealed class OB_ElectricityButton : Component
{
    [Authored] private OnboaringStepActivator _obStep = null!;
    [Authored] private ElectricityButton _button = null!;

    protected override void OnCreated() => _button.Event_OnButtonSwitch += _obStep.TryActivateIt;
}
