/*
 * Shows one segment id in a text field and tells the owner, through the callback, which slot asks
 * to be deleted. It does not remove itself.
 */
namespace Korvel.Debugging;

/// <summary>One editable segment id in the <see cref="SegmentationDebugPanel"/>.</summary>
public sealed class SegmentationSlot : Component
{
    [Authored] private TextInput? _inputField;
    [Authored] private Button? _deleteButton;

    public void Setup(string id, Action<SegmentationSlot>? onDelete)
    {
        _inputField?.RestoresTextOnEscape = false;
        _inputField?.Text = id;
        // Setting a slot up again must not leave the earlier callback on the button.
        _deleteButton?.OnClick.RemoveAll();
        _deleteButton?.OnClick.Add(() => onDelete?.Invoke(this));
    }

    public string GetId() => _inputField?.Text ?? "";
}
