/*
 * Switches a tab between two looks by changing its background sprite, the background's top edge
 * and the label's scale, and skips calls that change nothing.
 */
namespace Quenmoor.Closet;

/// <summary>A tab of the closet, which stands taller while it is selected. Author it unselected.</summary>
public sealed class ShopTabSwitchButton : Component
{
    [Authored] private float _selectedTopOffset = 25;
    [Authored] private Button _btn_Select = null!;
    [Authored] private Sprite _selectedImage = null!;
    [Authored] private Sprite _unselectedImage = null!;
    [Authored] private Image _bgSprite = null!;
    [Authored] private float _scaleMultiplier = 1.1f;
    [Authored] private Label _textComponent = null!;
    private bool _isSelected;

    public Button BtnSelect => _btn_Select;

    public void SetIsSelected(bool isSelected)
    {
        // _isSelected starts false, so a first call with false returns here and leaves the
        // authored look in place.
        if (isSelected == _isSelected)
        {
            return;
        }

        _isSelected = isSelected;
        _bgSprite.Sprite = isSelected ? _selectedImage : _unselectedImage;
        RectTransform background = _bgSprite.RectTransform;
        // Only Y changes; X keeps its value.
        background.OffsetMax = background.OffsetMax with { Y = isSelected ? _selectedTopOffset : 0 };
        _textComponent.Transform.LocalScale = new Vector3(isSelected ? _scaleMultiplier : 1);
    }
}
