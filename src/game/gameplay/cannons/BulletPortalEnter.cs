namespace Quenmoor.Cannons;

/// <summary>Swallows bullets from any side and hands them to its exit.</summary>
public sealed class BulletPortalEnter : Component
{
    [Authored] private BulletPortalExit destPortal = null!;

    public event Action<BulletPortalEnter>? Event_OnBulletEnter;

    public void SetBulletIsEntered(CannonBullet bullet)
    {
        destPortal.MoveBulletToThis(bullet);
        bullet.TemporaryHideParticlesForPortal();
        Event_OnBulletEnter?.Invoke(this);
    }
}
