namespace Korvel.Segmentation;

/// <summary>An entry of the segmentation module that is told when the player's experiences have been applied.</summary>
public interface ISegmentationAppliedCallbackReceiver
{
    void HandleSegmentationApplied();
}
