namespace Quenmoor.Cannons;

/// <summary>Where a portal's bullets come out, along its forward direction.</summary>
public sealed class BulletPortalExit : Component
{
    private const float ClearanceInBulletWidths = 1.5f;

    public void MoveBulletToThis(CannonBullet bullet)
    {
        // The exit stands on the floor, so the bullet keeps its own height.
        Vector3 mouth = Transform.Position with { Y = bullet.Transform.Position.Y };
        bullet.SetDirection(Transform.Forward);
        bullet.SetPos(mouth + (Transform.Forward * ClearanceInBulletWidths * bullet.GetWidth()));
    }
}
