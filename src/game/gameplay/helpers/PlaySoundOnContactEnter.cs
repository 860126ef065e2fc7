using Korvel.Audio;
using Korvel.Core;

/// <summary>Plays a sound when something of certain layers enters its trigger.</summary>
public sealed class PlaySoundOnContactEnter : Component
{
    [Authored] private DefinitionRef<SfxDefinition> sfxToPlay;
    [Authored] private LayerMask _layerMask;

    protected override void OnContactEnter(Collider other)
    {
        if (_layerMask.Contains(other.Owner))
        {
            AudioManager.Instance.PlaySfx(sfxToPlay);
        }
    }
}
