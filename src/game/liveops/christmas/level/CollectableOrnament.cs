/*
 * Decides on the first frame whether the level's ornament stays, and tells the controller so.
 * After that a touch by the player raises the collect event and switches the object off, as does
 * the end or the completion of the event.
 */
using Quenmoor.Objects.Player;

namespace Quenmoor.ChristmasSystem;

/// <summary>A level's ornament. It is there only while the tree still needs it, and only until it has been taken once.</summary>
public sealed class CollectableOrnament : Component
{
    [Authored] private SceneObject? collectEffect;

    public void DisableSelfIfRequired()
    {
        // Without a controller the call yields null, which is not equal to true, so the ornament
        // is switched off.
        bool isWanted = ChristmasController.Instance.OrNull()?.ShouldEnableOrnamentInLevel() == true;
        ChristmasController.Instance.OrNull()?.IsOrnamentSpawnedInCurrentLevel = isWanted;
        Owner.SetActive(isWanted);
    }

    public void OnEventCompleted() => Owner.SetActive(false);

    protected override void OnFirstFrame()
    {
        DisableSelfIfRequired();
        ChristmasEvents.OnEventEnd += OnEventCompleted;
        ChristmasEvents.OnEventComplete += OnEventCompleted;
    }

    protected override void OnDestroying()
    {
        ChristmasEvents.OnEventEnd -= OnEventCompleted;
        ChristmasEvents.OnEventComplete -= OnEventCompleted;
    }

    protected override void OnContactEnter(Collider other)
    {
        if (!other.TryGet(out Player? _))
        {
            return;
        }

        ChristmasEvents.RaiseOrnamentCollect(ChristmasController.Instance.IsOrnamentBoosterActive);
        collectEffect?.SetActive(true);
        Owner.SetActive(false);
    }
}
