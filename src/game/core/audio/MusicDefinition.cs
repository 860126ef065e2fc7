namespace Korvel.Audio;

/// <summary>A music track. A fade takes the old track down from volume 1, so tracks are authored at that volume.</summary>
public sealed class MusicDefinition : AAudioDefinition
{
    [Authored] private float crossFadeDuration = 1;

    public float CrossFadeDuration => crossFadeDuration;
}
