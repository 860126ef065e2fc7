/*
 * Holds the authored playback settings that sound effects and music share, and checks that a
 * looping clip is seamless.
 */
using Korvel.Core;

namespace Korvel.Audio;

/// <summary>A clip and how to play it.</summary>
public abstract class AAudioDefinition : ADefinition
{
    [Authored] private AudioClip audioClip = null!;
    [Authored] private float volume = 1;
    [Authored] private bool isLooping;
    [Authored] private float pitch = 1;

    public AudioClip Clip => audioClip;

    public float Volume => volume;

    public bool IsLooping => isLooping;

    /// <summary>Only music uses it.</summary>
    public float Pitch => pitch;

    /// <summary>
    /// The clip is examined only when looping is on; the base class's checks run when this one
    /// finds nothing.
    /// </summary>
    public override IEnumerable<string> FindProblems() =>
        isLooping && !audioClip.IsSeamless ? [$"it loops, so sounds/{audioClip.Path} needs 'loop: true'"] : base.FindProblems();
}
