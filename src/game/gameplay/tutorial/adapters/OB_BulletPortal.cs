using Quenmoor.Cannons;

namespace Quenmoor.Game.Onboarding.Extra;

/// <summary>Fires a tutorial step when a bullet enters a portal.</summary>
public sealed class OB_BulletPortal : Component
{
    [Authored] private OnboaringStepActivator _obStep = null!;
    [Authored] private BulletPortalEnter _portal = null!;

    protected override void OnCreated() => _portal.Event_OnBulletEnter += _ => _obStep.TryActivateIt();
}
