namespace Quenmoor.Cannons;

/// <summary>Where a portal's bullets come out, along its forward direction.</summary>
public sealed class BulletPortalExit : Component
{
    private const float ClearanceInBulletWidths = 1.5f;

    public void MoveBulletToThis(CannonBullet bullet)
    {
        bullet.SetDirection(Transform.Forward);
        bullet.SetPos(Transform.Position + (Transform.Forward * ClearanceInBulletWidths * bullet.GetWidth()));
    }
}
