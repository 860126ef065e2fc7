/*
 * Shows a cat picture chosen by the caller, and a background that is on only during the Christmas
 * event.
 */
using Quenmoor.ChristmasSystem;

namespace Quenmoor.UI;

/// <summary>The screen after a lost level.</summary>
public sealed class UIGroup_LevelFail : UIGroup
{
    [Authored] private List<Sprite> _sprCatIcons = [];
    [Authored] private Image _imgCat = null!;
    [Authored] private SceneObject eventBg = null!;

    [Authored] public UIControl UICtrl_BtnNext { get; private set; } = null!;

    /// <summary>
    /// An index outside the list keeps the present sprite: with 3 icons, index 3 changes nothing.
    /// </summary>
    public void SetCatImage(int index) => _imgCat.Sprite = _sprCatIcons.ElementAtOrDefault(index) ?? _imgCat.Sprite;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        eventBg.SetActive(ChristmasController.Instance.IsChristmasEventActive());
    }
}
