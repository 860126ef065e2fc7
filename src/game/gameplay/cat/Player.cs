using Korvel.Core;
using Quenmoor.Areas;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Game;
using Quenmoor.Walls;

namespace Quenmoor.Objects.Player;

public enum EPlayerState { None, Normal, Caught, Electrocuted, Teleporting, HitByBullet }

/// <summary>The cat's animator has a state of each name.</summary>
public enum EPlayerAnimationName { IdleMove, Catched, Electrized, Teleport, IdleMoveToHidden, HiddenToIdleMove, HitByBullet }

/// <summary>The cat that the player steers. This file holds its life cycle, its states and the three ways to lose.</summary>
public sealed partial class Player : Component
{
    private const int CaughtPicture = 0;
    private const int KnockedOutPicture = 1;
    private const float EffectLifetime = 1;
    private const int BumpEffects = 3;
    private const string WallLayer = "Wall";

    private static readonly Quaternion FacingUp = Rotations.FromAngles(-90, 0, 0);

    private static Player? _instance;

    private readonly List<PlayerSafeArea> _currentActiveSafeAreas = [];

    [Authored] private PlayerMovementController playerMovement = null!;
    [Authored] private PlayerCosmeticsController cosmeticsController = null!;

    [Authored]
    [Animates("IdleMove", "Catched", "Electrized", "Teleport", "IdleMoveToHidden", "HiddenToIdleMove", "HitByBullet",
        "MoveSpeed", "IsWaiting")]
    private Animator _animator = null!;

    [Authored] private Template _collisionParticleTemplate = null!;
    [Authored] private Template? _captureParticleTemplate;
    [Authored] private SceneObject spawnIndicator = null!;
    [Authored] private float _caughtEffectsDelay = 0.7f;
    [Authored] private float bumpParticleCooldown = 0.5f;

    private GameController _gameController = null!;
    private bool isBumpParticleOnCooldown;

    // Bump effects are shown again rather than made anew, since a cat steered along a prop bumps into it all level long; each
    // lasts EffectLifetime and they come at most every bumpParticleCooldown, so a few are enough. Timed here for the same
    // reason: a delayed call would be garbage at every bump.
    private readonly SceneObject?[] _bumpEffects = new SceneObject?[BumpEffects];
    private readonly double[] _bumpEffectEnds = new double[BumpEffects];
    private int _nextBumpEffect;
    private double _bumpCooldownEnd;

    /// <summary>The cat of the latest level. It outlives its scene, so test it with <c>IsAlive()</c> between levels.</summary>
    public static Player Instance => _instance!;

    public PlayerMovementController PlayerMovement => playerMovement;

    public EPlayerState CurState { get; private set; }

    /// <summary>It ignores steering, as in every state but the normal one.</summary>
    public bool IsBusy { get; private set; }

    public void SetCaught()
    {
        StartState(EPlayerState.Caught);
        Fail(ELevelFailReason.CaughtByPolice, CaughtPicture);
        CallAfterRealTime(_caughtEffectsDelay, () => SpawnAndDestroyCaptureParticle(Transform.Position));
    }

    public void SetElectrocuted()
    {
        StartState(EPlayerState.Electrocuted);
        Fail(ELevelFailReason.Electrocuted, KnockedOutPicture);

        // Two shocks on top of each other sound worse than a guard's one.
        GameController.Instance.PlayElectricShockFeedback();
        GameController.Instance.PlayElectricShockFeedback();
    }

    public void SetHitByBullet()
    {
        StartState(EPlayerState.HitByBullet);
        Fail(ELevelFailReason.HitByBullet, KnockedOutPicture);
    }

    public void TryAddActiveSafeArea(PlayerSafeArea area)
    {
        if (!_currentActiveSafeAreas.Contains(area))
        {
            _currentActiveSafeAreas.Add(area);
        }
    }

    public void TryRemoveActiveSafeArea(PlayerSafeArea area) => _currentActiveSafeAreas.Remove(area);

    public bool IsInTheSafeArea() => _currentActiveSafeAreas.Count > 0;

    protected override void OnCreated()
    {
        _instance = this;
        playerMovement.Event_OnMovement += HandlePlayerMove;
        playerMovement.Event_OnMovementFinish += HandlePlayerMoveFinish;
        _previousPos = Transform.Position;
        _colliderOriginalRadius = _collider.Radius;
        _sceneWalls = [.. Scenes.FindAll<BreakableWall>()];
        RefreshCurrentSceneCatFoods();
        MakeBumpEffects();
    }

    protected override void OnEnabled()
    {
        GameControllerEvents.OnGameLevelSceneLoadingFinished += EnableSpawnIndicator;
        GameControllerEvents.OnCatDidTheFirstMove += DisableSpawnIndicator;
    }

    protected override void OnDisabled()
    {
        GameControllerEvents.OnGameLevelSceneLoadingFinished -= EnableSpawnIndicator;
        GameControllerEvents.OnCatDidTheFirstMove -= DisableSpawnIndicator;
    }

    protected override void OnFirstFrame()
    {
        _gameController = GameController.Instance;
        StartState(EPlayerState.Normal);
        Dress();
    }

    protected override void OnFrame()
    {
        UpdateCurrentState();
        EndBumpEffects();
    }

    protected override void OnPhysicsStep()
    {
        UpdateRotationAndAnimSpeed();
        CheckHidingInBox();
        _isCatMovedByPlayerInLastUpdate = false;
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (collision.Collider.Owner.Layer != Layers.IndexOf(WallLayer))
        {
            SpawnAndDestroyCollisionParticle(collision);
        }
    }

    private static void Fail(ELevelFailReason reason, int picture) =>
        GameController.Instance.CurrentLevelController.SetCurrentLevelFailed(reason, picture);

    private void Dress()
    {
        if (SystemProvider.Get<ICosmeticsSystem>() is not { } cosmetics)
        {
            return;
        }

        // A save that names no known skin must not make the cat invisible.
        SkinDefinition skin = cosmetics.GetCurrentlySelectedSkin() ?? cosmetics.DefaultSkin;
        cosmeticsController.Initialize(skin, cosmetics.GetCurrentlySelectedTrail(), previewSkin: null, cosmetics.PickedUpTrail);
    }

    private void StartState(EPlayerState state)
    {
        StopCurrentState();
        CurState = state;
        IsBusy = state != EPlayerState.Normal;
        switch (state)
        {
            case EPlayerState.Normal:
                playerMovement.SetIsMovementAllowed(true);
                PlayAnim(EPlayerAnimationName.IdleMove);
                break;
            case EPlayerState.Caught:
                PlayAnim(EPlayerAnimationName.Catched);
                DropBridgeTiles();
                break;
            case EPlayerState.Electrocuted:
                PlayAnim(EPlayerAnimationName.Electrized);
                break;
            case EPlayerState.Teleporting:
                PlayAnim(EPlayerAnimationName.Teleport);
                StartSubstate(ETeleportingSubstate.Start, _teleportStartMaxTime);
                break;
            case EPlayerState.HitByBullet:
                PlayAnim(EPlayerAnimationName.HitByBullet);
                break;
        }
    }

    private void StopCurrentState()
    {
        if (CurState == EPlayerState.Normal)
        {
            playerMovement.SetIsMovementAllowed(false);
            TryStopHidingInBoxNow();
        }
    }

    private void UpdateCurrentState()
    {
        if (CurState == EPlayerState.Teleporting)
        {
            UpdateTeleport();
        }
    }

    private void PlayAnim(EPlayerAnimationName animName) => _animator.Play(animName.ToString());

    private void EnableSpawnIndicator(int levelIndex) => ShowWaiting(true);

    private void DisableSpawnIndicator() => ShowWaiting(false);

    private void ShowWaiting(bool isWaiting)
    {
        spawnIndicator.SetActive(isWaiting);
        _animator.SetBool("IsWaiting", isWaiting);
    }

    private void SpawnAndDestroyCollisionParticle(Collision collision)
    {
        if (isBumpParticleOnCooldown)
        {
            return;
        }

        isBumpParticleOnCooldown = true;
        _bumpCooldownEnd = Time.RealElapsed + bumpParticleCooldown;
        ShowBumpEffect(collision.Point);
    }

    /// <summary>Shows the oldest of the bump effects at the point, which replays its sound and its particles.</summary>
    private void ShowBumpEffect(Vector3 point)
    {
        int slot = _nextBumpEffect;
        _nextBumpEffect = (slot + 1) % BumpEffects;
        _bumpEffectEnds[slot] = Time.Elapsed + EffectLifetime;
        if (_bumpEffects[slot].OrNull() is not { } effect)
        {
            return;
        }

        effect.SetActive(false);
        effect.Transform.Position = point;
        effect.SetActive(true);
    }

    /// <summary>
    /// Makes the bump effects with the cat, and puts them to sleep before their sound and particles begin: made, or first woken, at
    /// the cat's first bumps, each took some 4 KB while the player steered.
    /// </summary>
    private void MakeBumpEffects()
    {
        for (int slot = 0; slot < BumpEffects; slot++)
        {
            SceneObject effect = _collisionParticleTemplate.Instantiate(Transform.Position, Quaternion.Identity, Owner.Scene);
            effect.SetActive(false);
            _bumpEffects[slot] = effect;
        }
    }

    private void EndBumpEffects()
    {
        if (isBumpParticleOnCooldown && Countdown.HasPassed(Time.RealElapsed, _bumpCooldownEnd))
        {
            isBumpParticleOnCooldown = false;
        }

        for (int slot = 0; slot < BumpEffects; slot++)
        {
            if (_bumpEffects[slot] is { IsActive: true } effect && Countdown.HasPassed(Time.Elapsed, _bumpEffectEnds[slot]))
            {
                effect.SetActive(false);
            }
        }
    }

    private void SpawnAndDestroyCaptureParticle(Vector3 position) =>
        _captureParticleTemplate?.Instantiate(position, FacingUp, Owner.Scene).Destroy(EffectLifetime);
}
