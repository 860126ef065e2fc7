/*
 * Shows itself only if TrailPickupSystem says so at creation, and on the cat's first contact hides
 * its model and has that system pick a trail.
 */
using Quenmoor.Objects.Player;
using Quenmoor.Trails;

namespace Quenmoor.Pickups;

/// <summary>Lends the cat this level's trail.</summary>
public sealed class TrailPickup : Component
{
    private static readonly int _pickUpHash = Animator.Hash("Show");

    [Authored, Animates("Show")] private Animator animator = null!;
    [Authored] private SceneObject model = null!;
    private bool _wasPickedUp;

    protected override void OnCreated() => Owner.SetActive(TrailPickupSystem.Instance.ShouldShowTrailPickup);

    protected override void OnContactEnter(Collider other)
    {
        if (_wasPickedUp || !other.TryGet(out Player? _))
        {
            return;
        }

        model.SetActive(false);
        // The item is not destroyed here, so this flag keeps a second contact from picking another
        // trail.
        _wasPickedUp = true;
        TrailPickupSystem.Instance.PickATrail();
        animator.SetTrigger(_pickUpHash);
    }
}
