/*
 * Takes a bullet from CannonBullet.Meet, has the paired exit turn and place it, then hides its
 * effects, plays a sound and raises an event.
 */
using Korvel.Audio;
using Korvel.Core;

namespace Quenmoor.Cannons;

/// <summary>Swallows bullets from any side and hands them to its exit.</summary>
public sealed class BulletPortalEnter : Component
{
    [Authored] private BulletPortalExit destPortal = null!;
    [Authored] private DefinitionRef<SfxDefinition> _passSfx;

    public event Action<BulletPortalEnter>? Event_OnBulletEnter;

    public void SetBulletIsEntered(CannonBullet bullet)
    {
        // The bullet is moved at once, so subscribers to the event already find it at the exit.
        destPortal.MoveBulletToThis(bullet);
        bullet.TemporaryHideParticlesForPortal();
        AudioManager.Instance.PlaySfx(_passSfx);
        Event_OnBulletEnter?.Invoke(this);
    }
}
