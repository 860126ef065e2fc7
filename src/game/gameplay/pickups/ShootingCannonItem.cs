/*
 * On contact with the cat while the level runs normally, activates the cat's shooting cannon, then
 * plays the take animation and one of the authored sounds before the item is destroyed.
 */
using Korvel.Audio;
using Korvel.Core;
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Quenmoor.Pickups;

/// <summary>Puts the cat into its tank.</summary>
public sealed class ShootingCannonItem : Component
{
    private const float VanishSeconds = 1;

    private static readonly int AnimTrig_Take = Animator.Hash("Take");

    [Authored, Animates("Take")] private Animator _animator = null!;
    [Authored] private DefinitionRef<SfxDefinition>[] sfxDefinitions = [];

    protected override void OnContactEnter(Collider other)
    {
        if (!other.TryGet(out Player? cat) || !GameController.Instance.IsLevelRunningNormally)
        {
            return;
        }

        cat.SetShootingCannonActive();
        _animator.SetTrigger(AnimTrig_Take);
        // Sounds are optional: an empty array makes a silent pickup, and PlaySfxAtRandom never has
        // to choose from nothing.
        if (sfxDefinitions.Length > 0)
        {
            AudioManager.Instance.PlaySfxAtRandom(sfxDefinitions);
        }

        Owner.Destroy(VanishSeconds);
    }
}
