/*
 * Keeps the carried tiles in a list whose last entry is the top: collecting appends, and building
 * a bridge step takes from the end. Whether the stack shows depends on two states, being in a
 * cabinet and hiding in a box, and changes by scaling its root, which leaves the list untouched.
 */
using Quenmoor.ChallengeLevels;
using Quenmoor.Game;

namespace Quenmoor.Objects.Player;

// What only the challenge levels use: the stack of bridge tiles on the cat's back, and a room's reset.
public sealed partial class Player
{
    private const float TileFadeSeconds = 0.2f;

    private readonly List<CLBridgeTile> _collectedBridgeTiles = [];

    [Authored] private Transform _bridgeTilesRootTr = null!;
    [Authored] private SceneObject _challengeLevelReviveEffectRootObj = null!;

    private Tween? _bridgeTilesParentScaleTween;
    private bool _isInsideCabinet;

    public Transform BridgeTilesRootTr => _bridgeTilesRootTr;

    /// <summary>From the bottom of the stack to its top.</summary>
    public IReadOnlyList<CLBridgeTile> CollectedBridgeTiles => _collectedBridgeTiles;

    public bool HasBridgeTile() => _collectedBridgeTiles.Count > 0;

    public void SetBridgeTileCollected(CLBridgeTile bridgeTile)
    {
        _collectedBridgeTiles.Add(bridgeTile);
        PlayerEvents.OnBridgeTileCollected?.Invoke(bridgeTile);
    }

    public void SendATileToBridge(CLBridgeStep bridgeStep)
    {
        // Throws on an empty stack, so HasBridgeTile must be true before the call.
        CLBridgeTile top = _collectedBridgeTiles[^1];
        _collectedBridgeTiles.Remove(top);
        top.SendToBridgeStep(bridgeStep, isInstant: false);
        // Raised after the removal, so subscribers see the stack without this tile.
        PlayerEvents.OnBridgeTilePlaced?.Invoke(top);
    }

    /// <summary>Gives a revived cat back what it had when it entered the room.</summary>
    public void ResetForChallengeLevelRoom(CLObjState_Cat catState)
    {
        // The reset only switches things on: a false flag in the saved state takes nothing away
        // from the cat.
        _challengeLevelReviveEffectRootObj.SetActive(true);
        if (catState.IsShootingCannonEnabled)
        {
            SetShootingCannonActive();
        }

        if (catState.IsHidingEnabled)
        {
            SetHidingBoxFeatureEnabled();
        }

        if (catState.HasEatenFood)
        {
            SetCatFoodIsEaten(false);
        }
    }

    public void SetEnteredACabinet()
    {
        _isInsideCabinet = true;
        HideBridgeTiles();
    }

    public void SetExitedACabinet()
    {
        _isInsideCabinet = false;
        TryUnhideBridgeTiles();
    }

    private void DropBridgeTiles()
    {
        if (GameController.Instance.IsChallengeLevelController())
        {
            // The tiles stay in the scene for the delay, but the list empties at once, so
            // HasBridgeTile is false from here on.
            _collectedBridgeTiles.ForEach(tile => tile.Owner.Destroy(_caughtEffectsDelay));
            _collectedBridgeTiles.Clear();
        }
    }

    private void HideBridgeTiles() => ScaleBridgeTiles(0);

    private void TryUnhideBridgeTiles()
    {
        // Either state alone keeps the stack hidden, so a cat that leaves a cabinet while still in
        // its box does not show its tiles.
        if (!_isInsideCabinet && !IsCurrentlyHidingInBox)
        {
            ScaleBridgeTiles(1);
        }
    }

    private void ScaleBridgeTiles(float scale)
    {
        // Ends a fade still under way, or a quick hide and show would leave two tweens driving the
        // same scale.
        _bridgeTilesParentScaleTween?.Kill();
        _bridgeTilesParentScaleTween = _bridgeTilesRootTr.TweenScale(scale, TileFadeSeconds);
    }
}
