using Quenmoor.Game;
using Quenmoor.Guards;
using Quenmoor.Objects.Player;
using Quenmoor.Surfaces;
using Quenmoor.Traps;
using Quenmoor.Walls;

namespace Quenmoor.Cannons;

// What a bullet does to the thing that it meets, which is known by its tag.
public sealed partial class CannonBullet
{
    /// <summary>True if the bullet goes on moving in this step.</summary>
    private bool Meet(RaycastHit hit)
    {
        SceneObject target = hit.Collider.Owner;
        if (target.Tag == GameController.Tag_BulletPortal)
        {
            target.Get<BulletPortalEnter>()!.SetBulletIsEntered(this);
            return false;
        }

        if (TryStrike(target, hit))
        {
            Die(didHitCat: target.Tag == GameController.Tag_Cat);
            return false;
        }

        TryBounce(hit);
        return !_isDead;
    }

    /// <summary>False for what a bullet merely bounces off.</summary>
    private bool TryStrike(SceneObject target, RaycastHit hit)
    {
        switch (target.Tag)
        {
            case GameController.Tag_Police:
                ShootGuard(target.Get<Police>()!);
                return true;
            case GameController.Tag_Cat when _canHitCat:
                ShootCat();
                return true;
            case GameController.Tag_BulletElecButton:
                target.Get<ElectricityButton>()!.SwitchPower();
                return true;
            case GameController.Tag_BulletLaserButton:
                target.Get<LaserWallButton>()!.TurnOff();
                return true;
            case GameController.Tag_BreakableWallBlock:
                DoHitForABreakableWall(target.Get<BreakableWallPart>()!, hit);
                return true;
            case GameController.Tag_BreakableWallVisionBlock:
                DoHitForABreakableWall(target.Get<BreakableWallVisionBlock>()!.Owner, hit);
                return true;
            case GameController.Tag_PushableObject:
                target.Get<PushableObject>()!.SetHitByBullet(hit);
                return true;
            case GameController.Tag_ShootableDecoration:
                target.Get<DecorationBulletHit>()!.DecorationHitByBullet(Transform.Forward);
                return true;
            default:
                return target.Tag == GameController.Tag_BulletLaserWall;
        }
    }

    /// <summary>What stays where it is for the whole level and stops a bullet.</summary>
    private static bool IsStruck(string tag) => tag is GameController.Tag_BulletElecButton or GameController.Tag_BulletLaserButton
        or GameController.Tag_ShootableDecoration;

    /// <summary>What a bullet flies through, or what may move, open or break while it flies.</summary>
    private static bool IsPassing(string tag) => tag is GameController.Tag_BulletCanPass or GameController.Tag_Police
        or GameController.Tag_Cat or GameController.Tag_PushableObject or GameController.Tag_BreakableWallBlock
        or GameController.Tag_BreakableWallVisionBlock or GameController.Tag_BulletLaserWall;

    private static void ShootGuard(Police guard)
    {
        if (GameController.Instance.IsLevelRunningNormally)
        {
            guard.GetShot();
        }
    }

    // A bullet can still be on its way when the level is won or lost.
    private static void ShootCat()
    {
        if (GameController.Instance.IsLevelRunningNormally)
        {
            Player.Instance.SetHitByBullet();
        }
    }

    private void DoHitForABreakableWall(BreakableWallPart wallBlock, RaycastHit hit) =>
        wallBlock.RelatedWall.SetBulletHit(hit, _direction, _moveSpeed, wallBlock);
}
