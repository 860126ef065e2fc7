/*
 * Draws one milestone as a row and turns its buttons into events or video requests. The panel
 * calls InitRewardItem at each refresh, and the whole look is derived from the milestone's state
 * and the pumpkins allotted to it. The row does not claim anything itself: it raises an event that
 * the panel passes to the controller, after which the panel refreshes the rows. Equipping goes
 * straight to the milestone and is announced only if it succeeds.
 */
using Korvel.Core;
using Quenmoor.Ads;
using Quenmoor.Cosmetics;
using static _Game.HalloweenSystem.Scripts.HalloweenMilestone;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>A row of the milestone panel: a reward, the pumpkins it takes, and the way to claim or wear it.</summary>
public sealed class MilestoneItem : Component
{
    /// <summary>The kit button's part under its face, which makes it stand up to be pressed.</summary>
    private const string ButtonLip = "Lip";

    private const float WaitingAlpha = 0.55f;

    [Authored] private Color _premiumItemBGColor;
    [Authored] private Color _premiumImageBGColor;
    [Authored] private Image _rewardItemBG = null!;
    [Authored] private Image _rewardImageBG = null!;
    [Authored] private Image _rewardImage = null!;
    [Authored] private Label _pumpkinCountText = null!;
    [Authored] private Button _selectButton = null!;
    [Authored] private Button _normalClaimButton = null!;
    [Authored] private Button _rvClaimButton = null!;
    [Authored] private SceneObject _premiumBadge = null!;
    [Authored] private SceneObject _lockedIcon = null!;
    [Authored] private SceneObject _claimedIcon = null!;
    [Authored] private SceneObject _pumpkinCountContainer = null!;
    [Authored] private SceneObject trailTag = null!;
    [Authored] private SceneObject skinTag = null!;

    private HalloweenMilestone _milestoneData = null!;

    /// <summary>
    /// Asked afresh on each read, because equipping another reward changes the answer for this one.
    /// </summary>
    public bool IsCosmeticActiveInUse => SystemProvider.Get<ICosmeticsSystem>()!.IsCosmeticActiveInUse(_milestoneData.RewardCosmetic);

    public bool IsActiveItem() => _milestoneData.CurrentState == MilestoneState.InProgress;

    public bool IsClaimable() => _milestoneData.CurrentState == MilestoneState.UnlockedButNotClaimed;

    /// <summary>
    /// Must run before the other methods, which read the milestone stored here. It may be repeated
    /// for the same row.
    /// </summary>
    public void InitRewardItem(HalloweenMilestone milestoneData, int pumpkinCountForThisItem)
    {
        _milestoneData = milestoneData;
        ShowReward();
        ShowPumpkinCount(pumpkinCountForThisItem);
        ShowClaimButton();

        bool isClaimed = milestoneData.CurrentState == MilestoneState.Claimed;
        _lockedIcon.SetActive(!milestoneData.IsStarted);
        // A claimed reward shows either the mark of being worn or the button to wear it, never
        // both; before the claim neither is shown.
        _claimedIcon.SetActive(isClaimed && IsCosmeticActiveInUse);
        _selectButton.Owner.SetActive(isClaimed && !IsCosmeticActiveInUse);
    }

    public void EquipCosmetic()
    {
        if (_milestoneData.TryEquipReward())
        {
            // The panel answers by refreshing all the rows, which gives the reward worn until now
            // its select button back.
            HalloweenEvents.RaiseMilestoneStateUpdated();
        }
    }

    public void SetGrayScaleValue(float value) => _rewardImage.Grayscale = value;

    protected override void OnCreated()
    {
        _selectButton.OnClick.Add(EquipCosmetic);
        _normalClaimButton.OnClick.Add(Claim);
        // Here the claim is only the callback of the video request, whereas the normal button
        // claims at once.
        _rvClaimButton.OnClick.Add(() => AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_HalloweenRewardClaim, Claim));
    }

    private void Claim() => HalloweenEvents.RaiseRewardClaimed(_milestoneData);

    private void ShowReward()
    {
        _rewardImage.Sprite = _milestoneData.GetRewardCosmeticSprite();
        // Fully grey until the milestone is reached, then in full colour.
        SetGrayScaleValue(_milestoneData.IsReached ? 0 : 1);
        skinTag.SetActive(_milestoneData.RewardCosmetic is SkinDefinition);
        trailTag.SetActive(!skinTag.IsActive);
        // Only the premium look is applied and nothing takes it back, so a row must not pass from
        // a premium milestone to a normal one.
        if (_milestoneData.Type == MilestoneType.Premium)
        {
            _rewardItemBG.Color = _premiumItemBGColor;
            _rewardImageBG.Color = _premiumImageBGColor;
            _premiumBadge.SetActive(true);
        }
    }

    private void ShowPumpkinCount(int count)
    {
        int required = _milestoneData.PumpkinCountToComplete;
        // Never shows more than is required. For a milestone of 10, an allotment of 4 reads 4/10
        // and one of 13 reads 10/10.
        int shown = _milestoneData.IsReached ? required : Math.Min(count, required);
        _pumpkinCountText.Text = FormattableString.Invariant($"{shown}/{required}");
        _pumpkinCountContainer.SetActive(!_milestoneData.IsReached);
    }

    private void ShowClaimButton()
    {
        // A video is asked for only when a premium reward is not unlocked by purchase. Normal
        // rewards and purchased premium ones share the plain button.
        bool takesVideo = _milestoneData is { Type: MilestoneType.Premium, UnlockType: not MilestoneUnlockType.IAP };
        (Button used, Button unused) = takesVideo ? (_rvClaimButton, _normalClaimButton) : (_normalClaimButton, _rvClaimButton);
        unused.Owner.SetActive(false);
        // The button is already there while the milestone is in progress, but it can be pressed
        // only once the reward is claimable. Before the start and after the claim it is gone.
        used.Owner.SetActive(IsActiveItem() || IsClaimable());
        used.Interactable = IsClaimable();
        ShowAsWaiting(used, isWaiting: !IsClaimable());
    }

    /// <summary>
    /// A claim that the pumpkins have not reached yet lies flat and faint, without the lip that a button is pressed by: grey alone
    /// read as a button that could be tapped.
    /// </summary>
    private static void ShowAsWaiting(Button button, bool isWaiting)
    {
        // Both the lip and the canvas group are optional; a button without them simply skips that
        // part of the look.
        button.Owner.Find(ButtonLip)?.SetActive(!isWaiting);
        if (button.Owner.Get<CanvasGroup>() is { } group)
        {
            group.Alpha = isWaiting ? WaitingAlpha : 1;
        }
    }
}
