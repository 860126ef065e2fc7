/*
 * Gives the cat its growth from food, its cannon and its hiding box. The public setters switch a
 * feature on, while CheckHidingInBox runs in every physics step and moves the cat into or out of
 * the box. Growing, hiding and coming out all set the model's size through ChangeMeshSize, with
 * IsBig and IsCurrentlyHidingInBox deciding which size applies. The collider grows separately, so
 * hiding leaves it as it is.
 */
using Korvel.Core;
using Quenmoor.Cannons;
using Quenmoor.Cosmetics;
using Quenmoor.Pickups;
using Quenmoor.Walls;

namespace Quenmoor.Objects.Player;

// What the pickups do to the cat: the hiding box, cat food and the tank.
public sealed partial class Player
{
    private const float HideSeconds = 0.2f;
    private const float GrowSeconds = 0.5f;
    private const float InstantGrowSeconds = 0.01f;

    // The names tell what the box does: it is "hidden" while the cat walks about.
    private static readonly int AnimTrig_HidingBox_IdleToHidden = Animator.Hash("IdleToHidden");
    private static readonly int AnimTrig_HidingBox_HiddenToIdle = Animator.Hash("HiddenToIdle");

    [Authored] private ShootingCannon _shootingCannon = null!;
    [Authored, Animates("Shoot")] private Animator _tankAnimator = null!;
    [Authored] private SceneObject _tankMeshObj = null!;
    [Authored] private SceneObject _model = null!;
    [Authored] private CapsuleCollider _collider = null!;
    [Authored] private SceneObject _catFoodEffectRootObj = null!;
    [Authored] private Curve _defaultAnimationCurve = null!;
    [Authored] private Curve _catFoodGrowthCurve = null!;
    [Authored] private List<ParticleEmitter> _pawParticles = [];
    [Authored] private float _pawParticleNormalStartSize = 0.23f;
    [Authored, Animates("IdleToHidden", "HiddenToIdle")] private Animator _hidingBoxAnimator = null!;
    [Authored] private SceneObject _hidingBoxObj = null!;
    [Authored] private float _bigSizeCoef = 1.4f;

    /// <summary>
    /// Found once in OnCreated. Some may be destroyed during the level, so each use tests IsAlive
    /// first.
    /// </summary>
    private CatFood[] _currentSceneCatFoods = [];
    private BreakableWall[] _sceneWalls = [];
    /// <summary>
    /// Read in OnCreated before any growth, so that the grown radius is worked out from the
    /// authored one.
    /// </summary>
    private float _colliderOriginalRadius;
    private Tween? _sizeChangeTween;

    public bool IsBig { get; private set; }

    public bool IsHidingBoxFeatureEnabled { get; private set; }

    public bool IsCurrentlyHidingInBox { get; private set; }

    public bool IsShootingCannonActive { get; private set; }

    public void SetHidingBoxFeatureEnabled()
    {
        IsHidingBoxFeatureEnabled = true;
        _hidingBoxObj.SetActive(true);
    }

    public void SetShootingCannonActive()
    {
        if (IsShootingCannonActive)
        {
            return;
        }

        IsShootingCannonActive = true;
        _shootingCannon.ActivateIt(_tankAnimator);
        _tankMeshObj.SetActive(true);
        OverrideCatSkinByDefaultSkin();
    }

    public void SetCatFoodIsEaten(bool isInstant)
    {
        // Must come before IsBig is set: GrowCollider does nothing once the flag is true.
        GrowCollider();
        IsBig = true;
        foreach (CatFood food in _currentSceneCatFoods.Where(food => food.IsAlive()))
        {
            food.Disappear();
        }

        foreach (BreakableWall wall in _sceneWalls.Where(wall => wall.IsAlive()))
        {
            wall.RemoveCanEntranceShields();
        }

        // In the box the model is shrunk to nothing, and growing it now would show the cat.
        // StopHidingInBoxVisuals reads IsBig and brings it out at the big size.
        if (!IsCurrentlyHidingInBox)
        {
            ChangeMeshSize(_bigSizeCoef, isInstant ? InstantGrowSeconds : GrowSeconds, _catFoodGrowthCurve);
        }

        if (!isInstant)
        {
            _catFoodEffectRootObj.SetActive(true);
        }
    }

    // The cat in the level keeps the skin that it wears: only the menus look at the service's preview.
    private static void OverrideCatSkinByDefaultSkin()
    {
        ICosmeticsSystem? cosmetics = SystemProvider.Get<ICosmeticsSystem>();
        cosmetics?.SetPreviewSkin(cosmetics.GetSkinWithIndex(0));
    }

    private void GrowCollider()
    {
        // The centre is scaled in place, so a second meal would compound it: with 1.4, a height of
        // 0.5 becomes 0.7 and would then become 0.98.
        if (!IsBig)
        {
            _collider.Radius = _bigSizeCoef * _colliderOriginalRadius;
            _collider.Center *= new Vector3(1, _bigSizeCoef, 1);
        }
    }

    private void RefreshCurrentSceneCatFoods() => _currentSceneCatFoods = [.. Scenes.FindAll<CatFood>()];

    private void CheckHidingInBox()
    {
        if (!IsHidingBoxFeatureEnabled)
        {
            return;
        }

        // OnPhysicsStep clears the movement flag after this check, so one step without a report
        // from the stick is enough to hide. A finger resting on the centre still reports and keeps
        // the cat out.
        if (_gameController.IsLevelRunningNormally && CurState == EPlayerState.Normal && !_isCatMovedByPlayerInLastUpdate)
        {
            TryStartHidingInBoxNow();
            return;
        }

        TryStopHidingInBoxNow();
    }

    private void TryStartHidingInBoxNow()
    {
        if (!IsCurrentlyHidingInBox)
        {
            IsCurrentlyHidingInBox = true;
            HideBridgeTiles();
            StartHidingInBoxVisuals();
        }
    }

    private void TryStopHidingInBoxNow()
    {
        // Reached in every step while the cat moves, and from StopCurrentState when it leaves the
        // normal state. The flag lets the animation and the tiles change only once for each
        // hiding.
        if (IsCurrentlyHidingInBox)
        {
            IsCurrentlyHidingInBox = false;
            TryUnhideBridgeTiles();
            StopHidingInBoxVisuals();
        }
    }

    private void StartHidingInBoxVisuals()
    {
        // A trigger stays set until a transition uses it. Clearing the opposite one keeps a quick
        // stop and start from playing a stale move afterwards.
        _hidingBoxAnimator.ResetTrigger(AnimTrig_HidingBox_IdleToHidden);
        _hidingBoxAnimator.SetTrigger(AnimTrig_HidingBox_HiddenToIdle);
        ChangeMeshSize(0, HideSeconds, _defaultAnimationCurve);
    }

    private void StopHidingInBoxVisuals()
    {
        _hidingBoxAnimator.ResetTrigger(AnimTrig_HidingBox_HiddenToIdle);
        _hidingBoxAnimator.SetTrigger(AnimTrig_HidingBox_IdleToHidden);
        ChangeMeshSize(IsBig ? _bigSizeCoef : 1, HideSeconds, _defaultAnimationCurve);
    }

    private void ChangeMeshSize(float size, float duration, Curve curve)
    {
        // Two running tweens would both write the model's scale, so the old one ends first and the
        // new one starts from wherever it had got to.
        _sizeChangeTween?.Kill();
        _sizeChangeTween = _model.Transform.TweenScale(size, duration).WithEase(curve);
        foreach (ParticleEmitter paws in _pawParticles)
        {
            // Worked out from the normal size, so calls don't add up: 0.23 becomes 0.322 at size
            // 1.4, and 0 in the box. This changes at once, without the tween.
            paws.StartSize = _pawParticleNormalStartSize * size;
        }
    }
}
