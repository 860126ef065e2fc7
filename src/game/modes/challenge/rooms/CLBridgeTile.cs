/*
 * Carries a bridge tile from the floor to the cat's stack and on to a step. SetState with
 * Collected starts a pick-up in two parts: a 0.2 second hop where the tile lies, then a 0.2 second
 * flight to the stack. SendToBridgeStep places the tile and first cuts short a pick-up that is
 * still running. Both ways end in FinishPickUp, which settles the shadow and clears the in-process
 * flag.
 */
using Korvel.Audio;
using Korvel.Core;
using Quenmoor.Objects.Player;

namespace Quenmoor.ChallengeLevels;

/// <summary>
/// NotCollected comes first and is therefore the default, so a new tile can be picked up without
/// any setup.
/// </summary>
public enum BridgeTileState { NotCollected, Collected, Placed }

/// <summary>A piece of a bridge: it lies on the floor, rides on the cat's back and ends on a step.</summary>
public sealed class CLBridgeTile : Component
{
    private const float StackSpacing = 0.4f;
    private const float HopSeconds = 0.2f;
    private const float FlightToCatSeconds = 0.2f;
    private const float FlightToStepSeconds = 0.1f;

    [Authored, Animates("PickUp", "Place")] private Animator _animator = null!;
    [Authored] private CLBridgeTileTrigger _trigger = null!;
    [Authored] private SceneObject _goShadow = null!;
    [Authored] private DefinitionRef<SfxDefinition> brickCollectedSfx;
    [Authored] private DefinitionRef<SfxDefinition>[] brickCollectedPlacedSfxs = [];

    private bool _isCollectingBridgeTileInProcess;
    private DelayedCall? _tween_BridgeTilePick_Initial;
    private DelayedCall? _tween_BridgeTilePick_Final;

    public BridgeTileState State { get; private set; }

    public void SetState(BridgeTileState state)
    {
        State = state;
        if (state == BridgeTileState.Collected)
        {
            JoinStack(Player.Instance);
            _animator.SetTrigger("PickUp");
            AudioManager.Instance.PlaySfx(brickCollectedSfx);
        }
        else if (state == BridgeTileState.Placed)
        {
            _animator.SetTrigger("Place");
        }
    }

    public void SendToBridgeStep(CLBridgeStep bridgeStep, bool isInstant)
    {
        if (_isCollectingBridgeTileInProcess)
        {
            // Left alone, these calls would pull the tile back to the cat after it was placed. The
            // second is still null if the first pick-up's hop has not ended.
            _tween_BridgeTilePick_Initial?.Cancel();
            _tween_BridgeTilePick_Final?.Cancel();
            FinishPickUp(hasShadow: false);
        }

        SetState(BridgeTileState.Placed);
        // Attaching comes before moving, because the positions below are relative to the step's
        // tile parent.
        AttachTo(bridgeStep.TileParentTr);
        if (isInstant)
        {
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
        }
        else
        {
            FlyTo(Vector3.Zero, FlightToStepSeconds);
        }

        AudioManager.Instance.PlaySfxAtRandom(brickCollectedPlacedSfxs);
        bridgeStep.SetCurrentTile(this);
    }

    public void SetIsShadowEnabled(bool isEnabled) => _goShadow.SetActive(isEnabled);

    protected override void OnCreated() => _trigger.InitOwner(this);

    private void JoinStack(Player cat)
    {
        // Read before the cat is told of this tile, so it counts those already carried: with two
        // on the back, place is 2 and the tile flies to a height of 2 * 0.4 = 0.8.
        int place = cat.CollectedBridgeTiles.Count;
        cat.SetBridgeTileCollected(this);
        _isCollectingBridgeTileInProcess = true;
        _tween_BridgeTilePick_Initial = CallAfterRealTime(HopSeconds, () =>
        {
            AttachTo(cat.BridgeTilesRootTr);
            FlyTo(new Vector3(0, place * StackSpacing, 0), FlightToCatSeconds);
            // Only the lowest tile of the stack, at place 0, keeps its shadow.
            _tween_BridgeTilePick_Final = CallAfterRealTime(FlightToCatSeconds, () => FinishPickUp(hasShadow: place == 0));
        });
    }

    private void FinishPickUp(bool hasShadow)
    {
        SetIsShadowEnabled(hasShadow);
        _isCollectingBridgeTileInProcess = false;
    }

    private void AttachTo(Transform parent)
    {
        // A flight still running would go on steering the tile towards its old target under the
        // new parent.
        Transform.KillTweens();
        Owner.SetParent(parent.Owner);
        Transform.LocalScale = Vector3.One;
    }

    private void FlyTo(Vector3 localPosition, float seconds)
    {
        Transform.TweenLocalPosition(localPosition, seconds);
        Transform.TweenLocalRotation(Quaternion.Identity, seconds);
    }
}
