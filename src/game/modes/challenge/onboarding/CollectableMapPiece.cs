using Quenmoor.Objects.Player;

namespace Quenmoor.ChallengeLevels;

/// <summary>A scrap of a map that bursts when the cat touches it. Nothing counts them.</summary>
public sealed class CollectableMapPiece : Component
{
    private static readonly Quaternion FacingUp = Rotations.FromAngles(-90, 0, 0);

    [Authored] private Template mapPieceCollectParticle = null!;

    protected override void OnFirstFrame() => Owner.SetActive(ChallengeLevelController.IsActive);

    protected override void OnContactEnter(Collider other)
    {
        if (other.Get<Player>() != null)
        {
            mapPieceCollectParticle.Instantiate(Transform.Position, FacingUp, Owner.Scene);
            Owner.Destroy();
        }
    }
}
