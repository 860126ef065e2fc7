/*
 * Switches a trail's drawing on and off from the speed that the cat reports in each physics step.
 */
namespace Quenmoor.Objects.Player;

/// <summary>Lets a trail draw only while the cat runs.</summary>
public sealed class TrailEmitter : Component
{
    [Authored] private TrailRenderer? trailRenderer;

    // In units a physics step.
    [Authored] private float speedThreshold = 0.05f;

    public override IEnumerable<string> FindProblems() =>
        (trailRenderer ?? Get<TrailRenderer>()) == null ? ["it needs a 'trailRenderer', or a TrailRenderer beside it"] : [];

    protected override void OnCreated()
    {
        trailRenderer ??= Get<TrailRenderer>();
        PlayerEvents.OnPlayerSpeedChanged += HandlePlayerSpeedChange;
    }

    protected override void OnDestroying() => PlayerEvents.OnPlayerSpeedChanged -= HandlePlayerSpeedChange;

    /// <summary>
    /// Exactly the threshold still counts as standing. At 50 physics steps a second, 0.05 would
    /// mean 2.5 units a second.
    /// </summary>
    private void HandlePlayerSpeedChange(float speed) => trailRenderer?.Emitting = speed > speedThreshold;
}
