/*
 * On contact with the cat while the level runs normally, switches on the cat's hiding-box feature,
 * swaps one effect object for the other, and leaves the scene after VanishSeconds.
 */
using Korvel.Audio;
using Korvel.Core;
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Quenmoor.Pickups;

/// <summary>Gives the cat a box to hide in whenever it is let go.</summary>
public sealed class HidingBoxItem : Component
{
    private const float VanishSeconds = 1;

    private static readonly int AnimTrig_Take = Animator.Hash("Take");

    [Authored, Animates("Take")] private Animator _animator = null!;
    [Authored] private SceneObject _invisFXObj = null!;
    [Authored] private SceneObject _cloudFXObj = null!;
    [Authored] private DefinitionRef<SfxDefinition> sfx;

    protected override void OnContactEnter(Collider other)
    {
        // A contact outside normal play is dropped, not remembered: the item stays as it was and
        // needs a new contact.
        if (!other.TryGet(out Player? cat) || !GameController.Instance.IsLevelRunningNormally)
        {
            return;
        }

        cat.SetHidingBoxFeatureEnabled();
        _invisFXObj.SetActive(false);
        _cloudFXObj.SetActive(true);
        _animator.SetTrigger(AnimTrig_Take);
        AudioManager.Instance.PlaySfx(sfx);
        Owner.Destroy(VanishSeconds);
    }
}
