namespace Korvel;

/// <summary>Sends the player to the store; it can be closed unless the update is a hard one.</summary>
public sealed class ForceUpdateDetailsPanel : Component
{
    [Authored] private Button closeButton = null!;

    public void OnCloseButtonClicked() => ForceUpdateController.Instance.OnCloseButtonClicked();

    public void OnUpdateButtonClicked() => ForceUpdateController.Instance.OnUpdateButtonClicked();

    protected override void OnEnabled()
    {
        // A later check can change the kind of update while the panel is open.
        ForceUpdateController.OnUpdateAvailable += RefreshCloseButton;
        RefreshCloseButton();
    }

    protected override void OnDisabled() => ForceUpdateController.OnUpdateAvailable -= RefreshCloseButton;

    private void RefreshCloseButton() => closeButton.Owner.SetActive(ForceUpdateController.CurrentUpdateType != UpdateTypes.Hard);
}
