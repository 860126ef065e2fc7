namespace Quenmoor.ChristmasSystem;

/// <summary>The seconds that each step of one progress animation takes.</summary>
public readonly record struct AnimationTiming(float StartDelay, float OrnamentUnlock, float SegmentUnlock, float CameraSegmentSnap);

/// <summary>The tree's time budget: the more there is to hang, the faster it goes.</summary>
public sealed class AnimationTimingConfig
{
    public float startDelay = 0.4f;
    public float maxTotalUnlockDuration = 3;
    public float ornamentUnlockDuration = 0.25f;
    public float segmentUnlockDuration = 0.4f;
    public float cameraSegmentSnapDuration = 0.2f;

    /// <summary>The first argument counts ornaments.</summary>
    public float GetUnlockSpeedFactor(int milestoneUnlocks, int segmentUnlocks)
    {
        float total = (ornamentUnlockDuration * milestoneUnlocks) + (segmentUnlockDuration * segmentUnlocks);
        return total > maxTotalUnlockDuration ? maxTotalUnlockDuration / total : 1;
    }

    public AnimationTiming GetFactoredDurations(int milestoneUnlocks, int segmentUnlocks)
    {
        float factor = GetUnlockSpeedFactor(milestoneUnlocks, segmentUnlocks);
        return new AnimationTiming(
            startDelay, ornamentUnlockDuration * factor, segmentUnlockDuration * factor, cameraSegmentSnapDuration * factor);
    }
}
