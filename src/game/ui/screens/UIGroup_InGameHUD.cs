namespace Quenmoor.UI;

/// <summary>What is shown over a running level.</summary>
public sealed class UIGroup_InGameHUD : UIGroup
{
    [Authored] private Label _txtLevelNumber = null!;
    [Authored] private LocalizedString levelLocalizedText = null!;

    public void SetLevelTitle(string title) => _txtLevelNumber.Text = $"{levelLocalizedText.Text} {title}";
}
