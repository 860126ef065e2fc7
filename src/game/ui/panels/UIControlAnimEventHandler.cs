namespace Quenmoor.UI;

/// <summary>Receives the animation event at the end of a control's outro.</summary>
public sealed class UIControlAnimEventHandler : Component
{
    [Authored] private UIControl _uiControl = null!;

    public void OnOutroAnimFinish() => _uiControl.InstantHide();
}
