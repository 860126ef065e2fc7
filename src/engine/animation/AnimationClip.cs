namespace Plumfall.Engine;

/// <summary>The keys of one channel; the mask picks the axes that they drive.</summary>
internal readonly record struct AnimationTrack(int Channel, Keyframes Keys, Vector4 Mask);

/// <summary>A call that a clip makes, or a sound that it plays, at a time.</summary>
internal sealed record AnimationEvent(float Time, ContentNode Call, AudioClip? Sound);

/// <summary>The keyframed motion of a state, with its events.</summary>
internal sealed class AnimationClip
{
    public required float Length { get; init; }

    public required bool Loops { get; init; }

    public required AnimationNumber Speed { get; init; }

    /// <summary>How far into a loop it starts, as a share of its length.</summary>
    public required AnimationNumber Offset { get; init; }

    public required AnimationTrack[] Tracks { get; init; }

    /// <summary>In order of time.</summary>
    public required AnimationEvent[] Events { get; init; }

    public void Sample(float time, float weight, AnimationPose pose)
    {
        foreach (AnimationTrack track in Tracks)
        {
            pose.Add(track.Channel, track.Keys.Evaluate(time) * track.Mask, weight);
        }
    }
}

/// <summary>A constant, or the value of a parameter.</summary>
internal readonly record struct AnimationNumber(float Constant, int Parameter = 0)
{
    public float In(Animator animator) => Parameter == 0 ? Constant : animator.GetFloat(Parameter);
}
