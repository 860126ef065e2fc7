/*
 * Lets the player pick up a bag of food while kitten care is active; otherwise the bag switches
 * itself off on creation. A touch by the player counts the bag, plays the particles and the sound,
 * starts the disappearance and tells the in-game page where the bag was. _isDisappearing makes
 * sure that this happens once.
 */
using Korvel.Audio;
using Korvel.Core;
using Quenmoor.Objects.Player;

namespace Quenmoor.FeedTheKitty;

/// <summary>A bag of the kitten's food that lies in a level.</summary>
public sealed class KittyFoodBag : Component
{
    private const float DisappearSeconds = 1;

    private static readonly int AnimTrig_GetEaten = Animator.Hash("GetEaten");

    [Authored, Animates("GetEaten")] private Animator? _animator;
    [Authored] private Transform _collectHintRootTr = null!;
    [Authored] private ParticleEmitter _grabParticle = null!;
    [Authored] private DefinitionRef<SfxDefinition> munchSfx;

    private bool _isDisappearing;

    public void Disappear()
    {
        if (_isDisappearing)
        {
            return;
        }

        _isDisappearing = true;
        _animator?.SetTrigger(AnimTrig_GetEaten);
        Owner.Destroy(DisappearSeconds);
    }

    protected override void OnCreated()
    {
        _collectHintRootTr.Owner.SetActive(false);
        if (!FeedTheKitty_System.Instance.IsActive)
        {
            Owner.SetActive(false);
        }
    }

    protected override void OnFirstFrame()
    {
        // The hint is shown only while the database says that no bag has been seen; setting the
        // flag here keeps it hidden on later bags.
        if (FeedTheKittyDatabase.InstanceOrNull is { IsKittyFoodEverShownInAnyLevel: false } database)
        {
            _collectHintRootTr.Owner.SetActive(true);
            database.SetIsKittyFoodEverShownInAnyLevel(true, true);
        }
    }

    protected override void OnContactEnter(Collider other)
    {
        if (_isDisappearing || other.Get<Player>() == null)
        {
            return;
        }

        _collectHintRootTr.Owner.SetActive(false);
        FeedTheKitty_System.Instance.SetBagCaptured();
        _grabParticle.Play();
        // The particles leave the bag's hierarchy, because the bag is destroyed after
        // DisappearSeconds and would take them along.
        _grabParticle.Owner.SetParent(null);
        AudioManager.Instance.PlaySfx(munchSfx);
        Disappear();
        FeedTheKitty_UIManager.Instance.uiPage_Ingame.SetFoodCollected(Transform);
    }
}
