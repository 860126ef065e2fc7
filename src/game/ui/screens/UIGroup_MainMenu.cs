/*
 * Gives other code the authored start button of the title.
 */
namespace Quenmoor.UI;

/// <summary>The title screen.</summary>
public sealed class UIGroup_MainMenu : UIGroup
{
    [Authored] public UIControl UICtrl_BtnStart { get; private set; } = null!;
}
