/*
 * Colours the row to match its toggle, through a listener added on the first frame. Code that sets
 * the toggle without notification must call SetToggleVisuals itself.
 */
namespace Korvel.Debugging;

/// <summary>One selectable user group in the <see cref="SegmentationDebugCanvas"/>.</summary>
public sealed class UserGroupToggle : Component
{
    [Authored] public Toggle GroupToggle { get; private set; } = null!;

    [Authored] public Label GroupText { get; private set; } = null!;

    [Authored] public Image Background { get; private set; } = null!;

    public void SetToggleVisuals(bool isSelected) => Background.Color = DebugColors.Of(isSelected);

    protected override void OnFirstFrame() => GroupToggle.OnValueChanged.Add(SetToggleVisuals);
}
