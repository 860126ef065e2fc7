/*
 * Fills in the text and the mystery box for a claimed or unclaimed reward and then shows itself.
 * It decides nothing about its buttons: their clicks become static events, which FriendInvitePanel
 * answers by hiding the popup or sharing.
 */
namespace Quenmoor.FriendInvite;

/// <summary>The popup that asks the player to invite a friend, with or without the promise of a reward.</summary>
public sealed class FriendInviteSharePopUp : Component
{
    [Authored] private LocalizedString unClaimedRewardString = null!;
    [Authored] private LocalizedString claimedRewardString = null!;
    [Authored] private SceneObject unclaimedMysteryBox = null!;
    [Authored] private SceneObject claimedMysteryBox = null!;
    [Authored] private Label infoText = null!;
    [Authored] private Button sharePopupCloseButton = null!;
    [Authored] private Button inviteButton = null!;

    public static event Action? OnCloseButtonClicked;

    public static event Action? OnInviteButtonClicked;

    public void Show(bool isRewardClaimed)
    {
        infoText.Text = (isRewardClaimed ? claimedRewardString : unClaimedRewardString).Text;
        unclaimedMysteryBox.SetActive(!isRewardClaimed);
        claimedMysteryBox.SetActive(isRewardClaimed);
        // Activated last, so that the popup never appears with the text or box of an earlier
        // state.
        Owner.SetActive(true);
    }

    protected override void OnCreated()
    {
        // The event is read at each click, so listeners that subscribe later are heard too.
        sharePopupCloseButton.OnClick.Add(() => OnCloseButtonClicked?.Invoke());
        inviteButton.OnClick.Add(() => OnInviteButtonClicked?.Invoke());
    }
}
