namespace Korvel.Segmentation;

/// <summary>Finds out who the user is and evaluates their user groups.</summary>
public sealed class SegmentationInitializer
{
    public void Initialize(Action? onComplete)
    {
        DebugLog.Info("[Korvel SDK] Initializing Segmentation...");
        SegmentationSettings? settings = Settings.Instance.SegmentationSettings;
        new SdkIdentityProvider().ResolveIdentity(realIdentity => ApplyEnvironmentOverrides(realIdentity, settings, identity =>
        {
            SegmentationEvaluator.Evaluate(identity);
            onComplete?.Invoke();
        }));
    }

    /// <summary>The place where a build can swap the user for a made-up one; this game's builds keep the real one.</summary>
    public void ApplyEnvironmentOverrides(IUserIdentity? realIdentity, SegmentationSettings? settings, Action<IUserIdentity?> onResolved) =>
        onResolved(realIdentity);
}
