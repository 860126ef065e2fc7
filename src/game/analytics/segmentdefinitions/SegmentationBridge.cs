using Korvel.FirebaseIntegration.UserSegmentation;

namespace Korvel.RemoteDefinitions;

/// <summary>All that segment-keyed definitions need of the service SDK: the player's active segments.</summary>
public sealed class SegmentationBridge
{
    private SegmentationBridge()
    {
        KorvelSDKBehaviour.OnActiveUserSegmentsFound += HandleSegmentsFound;
        IsCorrectlyInitialized = true;
    }

    public static event Action? OnActiveSegmentsFound;

    public static SegmentationBridge Instance => field ??= new SegmentationBridge();

    public bool IsCorrectlyInitialized { get; }

    /// <summary>Whether the SDK has reported segments since this bridge was first used.</summary>
    public bool IsActiveSegmentsFound { get; private set; }

    /// <summary>Despite the name, the last of several segments that list the config wins.</summary>
    public bool TryGetFirstSegmentationIdWithConfig(string configName, out string segmentationId)
    {
        List<UserSegmentationInfo>? segments = KorvelSDKBehaviour.Instance?.ActiveSegments;
        segmentationId = segments?.FindLast(segment => segment.Configs?.Contains(configName) == true)?.SegmentationId ?? "";
        return segmentationId != "";
    }

    private void HandleSegmentsFound(List<UserSegmentationInfo> segments)
    {
        IsActiveSegmentsFound = true;
        OnActiveSegmentsFound?.Invoke();
    }
}
