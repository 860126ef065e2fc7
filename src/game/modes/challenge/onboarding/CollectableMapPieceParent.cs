namespace Quenmoor.ChallengeLevels;

/// <summary>Reveals its map piece once the level is under way, if the challenge mode has been started.</summary>
public sealed class CollectableMapPieceParent : Component
{
    private const float RevealDelay = 0.1f;

    [Authored] private CollectableMapPiece mapPiece = null!;

    protected override void OnCreated() => mapPiece.Owner.SetActive(false);

    protected override void OnFirstFrame() =>
        CallAfterRealTime(RevealDelay, () => mapPiece.Owner.SetActive(ChallengeLevelController.IsActive));
}
