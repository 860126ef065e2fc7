using Quenmoor.Traps;

namespace Quenmoor.Game.Onboarding.Extra;

/// <summary>Fires a tutorial step when any of some laser buttons is switched off.</summary>
public sealed class OB_LaserButtons : Component
{
    [Authored] private OnboaringStepActivator _obStep = null!;
    [Authored] private List<LaserWallButton> _buttons = [];

    protected override void OnCreated() => _buttons.ForEach(button => button.Event_OnTurnOff += _ => _obStep.TryActivateIt());
}
