namespace Quenmoor.Objects.Player;

// What only the challenge levels use: the stack of bridge tiles on the cat's back, and a room's reset.
public sealed partial class Player
{
    private const float TileFadeSeconds = 0.2f;

    [Authored] private Transform _bridgeTilesRootTr = null!;
    [Authored] private SceneObject _challengeLevelReviveEffectRootObj = null!;

    private Tween? _bridgeTilesParentScaleTween;
    private bool _isInsideCabinet;

    public Transform BridgeTilesRootTr => _bridgeTilesRootTr;

    /// <summary>Gives a revived cat back what it had when it entered the room.</summary>
    public void ResetForChallengeLevelRoom(bool isShootingCannonEnabled, bool isHidingEnabled, bool hasEatenFood)
    {
        _challengeLevelReviveEffectRootObj.SetActive(true);
        if (isShootingCannonEnabled)
        {
            SetShootingCannonActive();
        }

        if (isHidingEnabled)
        {
            SetHidingBoxFeatureEnabled();
        }

        if (hasEatenFood)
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

    private void HideBridgeTiles() => ScaleBridgeTiles(0);

    private void TryUnhideBridgeTiles()
    {
        if (!_isInsideCabinet && !IsCurrentlyHidingInBox)
        {
            ScaleBridgeTiles(1);
        }
    }

    private void ScaleBridgeTiles(float scale)
    {
        _bridgeTilesParentScaleTween?.Kill();
        _bridgeTilesParentScaleTween = _bridgeTilesRootTr.TweenScale(scale, TileFadeSeconds);
    }
}
