namespace Korvel.Audio;

/// <summary>A sound effect.</summary>
public sealed class SfxDefinition : AAudioDefinition
{
    [Authored] private float pitchVariance;

    /// <summary>The largest random offset, up or down, from pitch 1.</summary>
    public float PitchVariance => pitchVariance;
}
