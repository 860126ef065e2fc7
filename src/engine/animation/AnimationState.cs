namespace Plumfall.Engine;

/// <summary>A named thing that an animator can be doing: one clip, or several blended by a parameter.</summary>
internal sealed class AnimationState
{
    public required string Name { get; init; }

    public required int Id { get; init; }

    /// <summary>In order of the parameter value at which each plays alone.</summary>
    public required (float Threshold, AnimationClip Clip)[] Clips { get; init; }

    public required AnimationNumber Blend { get; init; }

    /// <summary>The seconds in which the blend follows a jump of its parameter.</summary>
    public required float Smoothing { get; init; }

    /// <summary>The seconds of the cross-fade into this state.</summary>
    public required float Fade { get; init; }

    /// <summary>Makes transitions wait until the clip has ended.</summary>
    public required bool MustFinish { get; init; }

    public AnimationState? Next { get; set; }

    public bool Loops => Clips[0].Clip.Loops;

    public float WeightOf(int clip, float blend)
    {
        float own = Clips[clip].Threshold;
        int neighbour = blend < own ? clip - 1 : clip + 1;
        return neighbour < 0 || neighbour == Clips.Length ? 1 : Maths.InverseLerp(Clips[neighbour].Threshold, own, blend);
    }
}

/// <summary>A way into a state: by a trigger (0 for none), a condition or both; from the listed states, or from any.</summary>
internal sealed record AnimationTransition(AnimationState To, int Trigger, AnimationCondition? Condition, AnimationState[] From)
{
    public bool IsOpen(AnimationState current, Animator animator) =>
        (From.Length == 0 || Array.IndexOf(From, current) >= 0) && Condition?.Holds(animator) != false;
}

/// <summary>A parameter above or below a limit; a flag counts as 0 or 1.</summary>
internal sealed record AnimationCondition(int Parameter, bool IsAbove, float Limit)
{
    public bool Holds(Animator animator) => IsAbove ? animator.GetFloat(Parameter) > Limit : animator.GetFloat(Parameter) < Limit;
}

/// <summary>States of which one plays at a time.</summary>
internal sealed record AnimationLayer(AnimationState Start, AnimationState[] States, AnimationTransition[] Transitions);
