namespace Korvel.Debugging;

/// <summary>The overlay's list of segment ids for testers. It only holds its parts: whoever opens it fills it.</summary>
public sealed class SegmentationDebugPanel : KorvelSDKUIPanel
{
    [Authored] public ScrollView ScrollRect { get; private set; } = null!;

    [Authored] public RectTransform Viewport { get; private set; } = null!;

    [Authored] public RectTransform Content { get; private set; } = null!;

    [Authored] public Template SlotTemplate { get; private set; } = null!;

    [Authored] public TextInput CombinedSegmentationIDsInputField { get; private set; } = null!;
}
