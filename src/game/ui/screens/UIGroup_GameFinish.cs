namespace Quenmoor.UI;

/// <summary>The screen for the end of all levels.</summary>
public sealed class UIGroup_GameFinish : UIGroup
{
    [Authored] public UIControl UICtrl_BtnNext { get; private set; } = null!;
}
