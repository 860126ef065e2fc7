/*
 * Opens the cage once, either when an object on one of the layers in _layerMask touches it or when
 * other code calls Unlock. The animation, the effect and the opening sound start at once, the
 * success sound follows a quarter of a second later, and subscribers are told within the same
 * call.
 */
using Korvel.Audio;
using Korvel.Core;

namespace Quenmoor.FeedTheKitty;

/// <summary>The kitten's cage, which springs open when the cat comes near.</summary>
public sealed class KittyCage : Component
{
    private const float SuccessSoundDelay = 0.25f;

    [Authored] private LayerMask _layerMask;
    [Authored, Animates("Unlock")] private Animator _animator = null!;
    [Authored] private SceneObject _goUnlockFX = null!;
    [Authored] private DefinitionRef<SfxDefinition> shortSuccessSfx;
    [Authored] private DefinitionRef<SfxDefinition> cageOpenSfx;

    private bool _isUnlocked;

    public event Action? Event_OnKittyCageUnlock;

    public void Unlock()
    {
        if (_isUnlocked)
        {
            return;
        }

        // Set before the event is raised, so a second contact or a subscriber that calls Unlock
        // again changes nothing.
        _isUnlocked = true;
        _animator.SetTrigger("Unlock");
        _goUnlockFX.SetActive(true);
        AudioManager.Instance.PlaySfx(cageOpenSfx);
        CallAfterRealTime(SuccessSoundDelay, () => AudioManager.Instance.PlaySfx(shortSuccessSfx));
        Event_OnKittyCageUnlock?.Invoke();
    }

    protected override void OnContactEnter(Collider other)
    {
        if (LayerUtility.Contains(_layerMask, other.Owner))
        {
            Unlock();
        }
    }
}
